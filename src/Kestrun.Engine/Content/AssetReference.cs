namespace Kestrun.Engine.Content;

/// <summary>The name of a template or asset, with the key of its bundle where one was written.</summary>
public readonly record struct AssetReference(string? Key, string Name)
{
    /// <summary>Reads "key:name", ":name" or "name".</summary>
    public static AssetReference Parse(string text)
    {
        int colon = text.IndexOf(':');
        return new AssetReference(colon > 0 ? text[..colon].ToLowerInvariant() : null, text[(colon + 1)..]);
    }

    public override string ToString() => Key is null ? Name : $"{Key}:{Name}";
}
