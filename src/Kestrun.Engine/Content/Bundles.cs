namespace Kestrun.Engine.Content;

/// <summary>The current game's bundles by key. One that is not open yet is opened from the package.</summary>
public static class Bundles
{
    internal static Dictionary<string, Bundle> Opened => Runtime.Current.Get<Dictionary<string, Bundle>>();

    /// <summary>The bundle of a key such as "ui/kit", or null when the package has none.</summary>
    public static Bundle? Get(string key)
    {
        key = key.ToLowerInvariant();
        return Opened.GetValueOrDefault(key) ?? Bundle.Open(Path.Combine(Application.PackageFolder, BundleFile.NameOf(key)));
    }

    /// <summary>The template or asset at a reference written "key:name", or null.</summary>
    public static T? Load<T>(string reference) where T : class =>
        AssetReference.Parse(reference) is { Key: { } key } parsed ? Get(key)?.Load<T>(parsed.Name) : null;
}
