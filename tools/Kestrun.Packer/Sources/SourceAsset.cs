namespace Kestrun.Packer;

/// <summary>A template, scene or asset of a bundle, with its parts expanded.</summary>
public sealed class SourceAsset(string key, BundleEntry entry, SourceLine source)
{
    /// <summary>The key of its bundle.</summary>
    public string Key => key;

    public BundleEntry Entry { get; internal set; } = entry;

    public string Name => Entry.Name;

    public SourceLine Source => source;

    /// <summary>The bound <see cref="SceneObject"/> or <see cref="Asset"/>; null when it could not be made.</summary>
    public object? Value { get; internal set; }

    /// <summary>The named assets and templates that it refers to.</summary>
    internal List<SourceAsset> References { get; } = [];

    public override string ToString() => $"{Key}:{Name}";
}
