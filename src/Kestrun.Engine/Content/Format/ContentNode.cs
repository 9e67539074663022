namespace Kestrun.Engine.Content;

/// <summary>A value of a content file, before it has been given a type.</summary>
public abstract record ContentNode(SourceLine Source);

/// <summary>The absence of a value, written <c>~</c>.</summary>
public sealed record NullNode(SourceLine Source) : ContentNode(Source);

public sealed record TextNode(string Text, SourceLine Source) : ContentNode(Source);

public sealed record ListNode(IReadOnlyList<ContentNode> Items, SourceLine Source) : ContentNode(Source);

/// <summary>Keys and values in the order written. A key without a value holds an empty map.</summary>
public sealed record MapNode(IReadOnlyList<MapEntry> Entries, SourceLine Source) : ContentNode(Source)
{
    /// <summary>The key under which a shorthand value is kept once it has been merged with a map.</summary>
    public const string MainKey = "_";

    public ContentNode? this[string key] => Entries.FirstOrDefault(entry => entry.Key == key)?.Value;

    public MapNode Without(string key) => this with { Entries = [.. Entries.Where(entry => entry.Key != key)] };
}

public record MapEntry(string Key, ContentNode Value, SourceLine Source)
{
    /// <summary>Whether the key names a child of a template's node.</summary>
    public bool IsChild => Key.StartsWith('/');
}
