namespace Kestrun.Packer;

/// <summary>Takes values out of content nodes, with the line of whatever does not fit.</summary>
internal static class NodeReading
{
    public static MapNode AsMap(this ContentNode node) =>
        node as MapNode ?? throw new ContentException(node.Source, "expected a map");

    public static IReadOnlyList<ContentNode> AsList(this ContentNode node) =>
        (node as ListNode ?? throw new ContentException(node.Source, "expected a list")).Items;

    public static T As<T>(this ContentNode node) => (T)PlainValues.Read(node, typeof(T))!;

    public static ContentNode Required(this MapNode map, string key) =>
        map[key] ?? throw new ContentException(map.Source, $"'{key}' is missing");

    public static T[] ListOf<T>(this MapNode map, string key) => [.. map.Required(key).AsList().Select(As<T>)];

    /// <summary>The map itself, once it is known to have no other keys.</summary>
    public static MapNode WithOnly(this MapNode map, params string[] keys) =>
        map.Entries.Where(entry => !keys.Contains(entry.Key)).ToArray() is [var stray, ..]
            ? throw new ContentException(stray.Source, $"unknown key '{stray.Key}'{Spelling.Hint(stray.Key, keys)}")
            : map;
}
