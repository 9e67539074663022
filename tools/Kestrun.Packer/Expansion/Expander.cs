/*
 * Rewrites a tree of content nodes into plain content. Expand dispatches on the node's kind and
 * recurses: maps go through ExpandMap, which merges the parts they use and then their own keys,
 * and lists go through ExpandList. Apply expands a part's body in a scope that BindArguments
 * builds from the arguments and defaults. Define must have put parts and constants into the scope
 * before content that uses them is expanded. Keys and list entries run in separate calls of
 * problems.Attempt, so that the neighbours of a mistake still expand.
 */
using System.Globalization;

namespace Kestrun.Packer;

/// <summary>Expands constants, parts, conditions and repeats. A mistake costs the key or list entry that it is in.</summary>
internal sealed class Expander(Problems problems)
{
    private const int DeepestNesting = 48;
    private const int MostRepeats = 10_000;

    /// <summary>
    /// Depth of the part applications now in progress; Apply raises it and lowers it again in a
    /// finally, so a mistake caught further out leaves it correct.
    /// </summary>
    private int nesting;

    /// <summary>Adds a map of parts and of constants, whose keys start with '$', to a scope.</summary>
    public void Define(Scope scope, ContentNode definitions)
    {
        foreach ((string key, ContentNode value, SourceLine where) in AsMap(definitions, "parts and constants").Entries)
        {
            problems.Attempt(() =>
            {
                // A constant is expanded on first use, so it may refer to one defined by a later
                // key. TryAdd keeps the first definition when a name comes twice.
                bool isNew = key is ['$', .. string name]
                    ? scope.Constants.TryAdd(name, new Lazy<ContentNode>(() => Expand(value, scope), LazyThreadSafetyMode.None))
                    : scope.Parts.TryAdd(key, ReadPart(AsMap(value, "a part (a constant's name starts with $)"), scope, where));
                if (!isNew)
                    throw new ContentException(where, $"'{key}' is defined twice, first at {scope.Origins[key]}");
                scope.Origins[key] = where;
            });
        }
    }

    /// <summary>Expands a scope's constants now, so that a mistake in an unused one is found too.</summary>
    public void CheckConstants(Scope scope)
    {
        foreach (Lazy<ContentNode> constant in scope.Constants.Values)
            problems.Attempt(() => _ = constant.Value);
    }

    /// <summary>
    /// A repeating map outside a list is wrapped in a list of one, so that ExpandList makes its
    /// turns and the result is a list.
    /// </summary>
    public ContentNode Expand(ContentNode node, Scope scope) => node switch
    {
        TextNode text => Interpolation.Expand(text, scope),
        ListNode list => ExpandList(list, scope),
        MapNode map when map["repeat"] is not null => ExpandList(new ListNode([map], map.Source), scope),
        MapNode map => ExpandMap(map, Enter(map, scope)),
        _ => node,
    };

    private static Part ReadPart(MapNode map, Scope home, SourceLine where) =>
        new(AsMap(map["params"] ?? new MapNode([], where), "parameters with their defaults"), map.Without("params"), home);

    private static MapNode AsMap(ContentNode node, string what) =>
        node as MapNode ?? throw new ContentException(node.Source, $"expected a map: {what}");

    private static IReadOnlyList<ContentNode> AsItems(ContentNode node) => node switch
    {
        ListNode list => list.Items,
        NullNode or MapNode { Entries.Count: 0 } => [],
        _ => [node],
    };

    /// <summary>
    /// False are empty text, '0', 'false', null, and empty lists and maps; a list that holds a
    /// single '0' is true.
    /// </summary>
    private static bool IsTrue(ContentNode node) =>
        node is not TextNode { Text: "" or "0" or "false" } && AsItems(node).Count > 0;

    private ListNode ExpandList(ListNode list, Scope scope)
    {
        List<ContentNode> items = [];
        foreach (ContentNode written in list.Items)
            problems.Attempt(() => items.AddRange(Instances(written, scope).SelectMany(instance => Spliced(instance.Value))));
        return list with { Items = items };
    }

    private static IEnumerable<ContentNode> Spliced(ContentNode item)
    {
        // A null item vanishes, which is how a false 'if' removes a list entry. A splice is
        // flattened by up to two levels: [[a, b], c] gives a, b, c.
        if (item is not MapNode map || map["splice"] is not { } spliced)
            return item is NullNode ? [] : [item];
        // Keys beside the splice go to each of its entries.
        return AsItems(spliced).SelectMany(AsItems).Select(entry => Merging.Merge(entry, map.Without("splice")));
    }

    /// <summary>The value once, or once for each turn of its repeat, with the scope in which its key is spelled.</summary>
    private IEnumerable<(Scope Scope, ContentNode Value)> Instances(ContentNode node, Scope scope)
    {
        if (node is not MapNode map)
            return [(scope, Expand(node, scope))];
        // The repeat is expanded in the outer scope and 'let' is entered once per turn, so the
        // constants of 'let' can use $i, but the repeat cannot use them.
        IEnumerable<Scope> turns = map["repeat"] is { } repeat ? Turns(Expand(repeat, scope), scope) : [scope];
        return turns.Select(turn => Enter(map, turn)).Select(inner => (inner, ExpandMap(map, inner)));
    }

    private static IEnumerable<Scope> Turns(ContentNode repeat, Scope outer)
    {
        IReadOnlyList<ContentNode> entries = repeat switch
        {
            TextNode text when int.TryParse(text.Text, out int count) && count is >= 0 and <= MostRepeats =>
                [.. Enumerable.Range(0, count).Select(Number)],
            ListNode list => list.Items,
            _ => throw new ContentException(repeat.Source, $"repeat takes a list, or a count up to {MostRepeats}"),
        };
        // A repeat of 3 gives 'it' and 'i' the values 0, 1, 2 and 'n' the values 1, 2, 3; for a
        // list, 'it' is the entry.
        return entries.Select((entry, i) =>
        {
            var scope = new Scope(outer);
            scope.Set("it", entry);
            scope.Set("i", Number(i));
            scope.Set("n", Number(i + 1));
            scope.Set("count", Number(entries.Count));
            return scope;
        });

        TextNode Number(int value) => new(value.ToString(CultureInfo.InvariantCulture), repeat.Source);
    }

    private Scope Enter(MapNode map, Scope outer)
    {
        if (map["let"] is not { } constants)
            return outer;
        var scope = new Scope(outer);
        // Set one by one, so a constant can use those written before it.
        foreach (MapEntry constant in AsMap(constants, "constants by name").Entries)
            scope.Set(constant.Key.TrimStart('$'), Expand(constant.Value, scope));
        return scope;
    }

    private ContentNode ExpandMap(MapNode map, Scope scope)
    {
        // Tested before the map's parts and other keys, so mistakes in a map that is left out go
        // unreported.
        if (map["if"] is { } condition && !IsTrue(Expand(condition, scope)))
            return new NullNode(map.Source);

        List<MapEntry> entries = [];
        // The parts are merged first, whatever their place in the map, so that the map's own keys
        // are merged onto their result.
        foreach (MapEntry entry in map.Entries.Where(entry => entry.Key is "use" or ['+', ..]))
            problems.Attempt(() => Merging.Merge(entries, Used(entry, scope).SelectMany(EntriesOf)));
        foreach (MapEntry entry in map.Entries.Where(entry => entry.Key is not ("use" or ['+', ..] or "if" or "let" or "repeat")))
            problems.Attempt(() => Merging.Merge(entries, entry.Key == "<<" ? Slotted(entry, scope) : Own(entry, scope)));
        return map with { Entries = entries };
    }

    private static IEnumerable<MapEntry> EntriesOf(ContentNode node) =>
        node is NullNode ? [] : AsMap(node, "keys to merge").Entries;

    private IEnumerable<MapEntry> Slotted(MapEntry slot, Scope scope) => AsItems(Expand(slot.Value, scope)).SelectMany(EntriesOf);

    private IEnumerable<MapEntry> Own(MapEntry entry, Scope scope)
    {
        // A repeat under a key that cannot vary, such as a mesh's shapes, is a list.
        if (!entry.IsChild && !entry.Key.Contains('$'))
            return [Merging.Entry(entry.Key, Expand(entry.Value, scope), entry.Source)];

        // The key is spelled in each turn's scope: 'Lamp$n' repeated 3 times gives Lamp1, Lamp2
        // and Lamp3.
        MapEntry[] instances = [.. Instances(entry.Value, scope).Select(instance =>
            Merging.Entry(Interpolation.Spell(entry.Key, entry.Source, instance.Scope), instance.Value, entry.Source))];
        // Without a '$' the turns would share one key; a repeat of 0 or 1 is still accepted.
        return instances.Length > 1 && !entry.Key.Contains('$')
            ? throw new ContentException(entry.Source, $"a repeated child needs a name that varies, such as '{entry.Key}$n'")
            : instances;
    }

    private IEnumerable<ContentNode> Used(MapEntry entry, Scope scope)
    {
        // Text after '#' is dropped, so '+wall#a' and '+wall#b' in one map both apply the part
        // wall.
        if (entry.Key is ['+', .. string name])
            return [Apply(Interpolation.Spell(name, entry.Source, scope).Split('#')[0], entry.Value, entry.Source, scope)];
        // Entries that are not true are skipped, so a condition may leave an empty name in the
        // list.
        return AsItems(Expand(entry.Value, scope)).Where(IsTrue).Select(item => item is TextNode text
            ? Apply(text.Text, new MapNode([], entry.Source), entry.Source, scope)
            : throw new ContentException(entry.Source, "use takes names of parts; pass arguments as '+part: {...}'"));
    }

    private ContentNode Apply(string name, ContentNode arguments, SourceLine where, Scope caller)
    {
        Part part = caller.Part(name, where);
        // The limit turns endless recursion into a reported mistake instead of a stack overflow.
        if (nesting >= DeepestNesting)
            throw new ContentException(where, $"the part '{name}' uses itself without end");

        nesting++;
        try
        {
            return Expand(part.Body, BindArguments(name, part, arguments, caller));
        }
        finally
        {
            nesting--;
        }
    }

    private Scope BindArguments(string name, Part part, ContentNode arguments, Scope caller)
    {
        string[] parameters = [.. part.Parameters.Entries.Select(parameter => parameter.Key)];
        // A value that is not a map goes to the first parameter.
        IReadOnlyList<MapEntry> given = arguments is MapNode map ? map.Entries
            : parameters is [var first, ..] ? [new MapEntry(first, arguments, arguments.Source)]
            : throw new ContentException(arguments.Source, $"the part '{name}' takes no arguments");

        // The body sees the scope in which the part was defined, not the caller's, while the
        // arguments below are expanded in the caller's.
        var scope = new Scope(part.Home);
        foreach (MapEntry argument in given.SelectMany(entry => entry.Key == "<<"
            ? Slotted(entry, caller)
            : [entry with { Value = Expand(entry.Value, caller) }]))
        {
            // Reported without a throw, so the other arguments are still bound and the part is
            // applied.
            if (!parameters.Contains(argument.Key))
            {
                string hint = Spelling.Hint(argument.Key, parameters);
                problems.Add(argument.Source, $"the part '{name}' has no parameter '{argument.Key}'{hint}");
            }
            scope.Set(argument.Key, argument.Value);
        }
        // Defaults come after the arguments and in order, so one can refer to a given argument or
        // to a parameter before it.
        foreach (MapEntry parameter in part.Parameters.Entries.Where(parameter => !scope.Constants.ContainsKey(parameter.Key)))
            scope.Set(parameter.Key, Expand(parameter.Value, scope));
        return scope;
    }
}
