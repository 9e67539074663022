namespace Kestrun.Game.Framework;

/// <summary>An open bundle and the number of times its file was loaded.</summary>
public sealed class AssetBundleInfo(Bundle? bundle)
{
    /// <summary>Null when the file could not be loaded.</summary>
    public Bundle? m_AssetBundle => bundle;

    public int m_ReferencedCount { get; set; }
}
