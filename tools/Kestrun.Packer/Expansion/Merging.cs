namespace Kestrun.Packer;

/// <summary>
/// Lays one tree over another. Removals and the marks below stay in the result, since it may in turn be laid over a part's
/// tree, until <see cref="Settle"/> takes them out.
/// </summary>
internal static class Merging
{
    /// <summary>The entry for a key as written: "key!" replaces, and "/a/b" reaches b through a.</summary>
    public static MapEntry Entry(string key, ContentNode value, SourceLine where)
    {
        if (key.StartsWith('/') && key.IndexOf('/', 1) is > 0 and int slash)
            return new Passage(key[..slash], new MapNode([Entry(key[slash..], value, where)], where), where);
        return key.EndsWith('!') ? new Replacement(key[..^1], value, where) : new MapEntry(key, value, where);
    }

    public static ContentNode Merge(ContentNode under, ContentNode over) => (under, over) switch
    {
        (NullNode, _) or (_, NullNode) => over,
        (_, MapNode { Entries.Count: 0 }) => under,
        (MapNode { Entries.Count: 0 }, _) or (not MapNode, not MapNode) => over,
        _ => new MapNode(Merge([.. EntriesOf(under)], EntriesOf(over)), over.Source),
    };

    public static List<MapEntry> Merge(List<MapEntry> entries, IEnumerable<MapEntry> overrides)
    {
        foreach (MapEntry over in overrides)
        {
            int index = entries.FindIndex(entry => entry.Key == over.Key);
            MapEntry merged = index < 0 ? over : Merge(entries[index], over);
            if (index >= 0)
                entries.RemoveAt(index);
            // A shorthand and a named key may mean the same setting, and then the later one must come last.
            bool isContested = over.Key == MapNode.MainKey || entries.Exists(entry => entry.Key == MapNode.MainKey);
            entries.Insert(index < 0 || isContested ? entries.Count : index, merged);
        }
        return entries;
    }

    public static ContentNode Settle(ContentNode node, Problems problems)
    {
        switch (node)
        {
            case ListNode list:
                return list with { Items = [.. list.Items.Select(item => Settle(item, problems))] };
            case MapNode map:
                foreach (MapEntry passage in map.Entries.OfType<Passage>())
                {
                    IEnumerable<MapEntry> children = map.Entries.Where(entry => entry is not Passage && entry.IsChild);
                    string hint = Spelling.Hint(passage.Key, children.Select(child => child.Key));
                    problems.Add(passage.Source, $"there is no child '{passage.Key}' to reach through{hint}");
                }
                return new MapNode(
                    [.. map.Entries.Where(entry => entry.Value is not NullNode)
                        .Select(entry => new MapEntry(entry.Key, Settle(entry.Value, problems), entry.Source))],
                    map.Source);
            default:
                return node;
        }
    }

    private static MapEntry Merge(MapEntry under, MapEntry over) => (under, over) switch
    {
        (_, Replacement) or ({ Value: NullNode }, Passage) => over,
        (Replacement or { Value: NullNode }, _) => new Replacement(over.Key, Merge(under.Value, over.Value), over.Source),
        _ => (over is Passage ? under : over) with { Value = Merge(under.Value, over.Value) },
    };

    private static IReadOnlyList<MapEntry> EntriesOf(ContentNode node) =>
        node is MapNode map ? map.Entries : [new MapEntry(MapNode.MainKey, node, node.Source)];

    /// <summary>An entry that takes the place of what lies under it.</summary>
    private sealed record Replacement(string Key, ContentNode Value, SourceLine Source) : MapEntry(Key, Value, Source);

    /// <summary>A child that is only passed through, and so must be made by something else.</summary>
    private sealed record Passage(string Key, ContentNode Value, SourceLine Source) : MapEntry(Key, Value, Source);
}
