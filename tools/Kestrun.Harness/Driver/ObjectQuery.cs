using System.Text.RegularExpressions;

namespace Kestrun.Harness;

/// <summary>
/// Finds live objects by a path whose steps may skip levels: "ShopView/go_close". A step is a name, or "text=Buy" for a label
/// that shows that text; "[2]" after a step takes the third active match.
/// </summary>
public static partial class ObjectQuery
{
    private const string TextPrefix = "text=";

    /// <summary>Every match in tree order, inactive ones last.</summary>
    public static List<SceneObject> All(string query)
    {
        List<SceneObject>? matches = null;
        foreach (var step in query.Split('/'))
        {
            var parsed = Step().Match(step);
            var scope = matches?.SelectMany(match => match.SelfAndDescendants().Skip(1)).Distinct() ?? Everything();
            var found = scope.Where(node => !node.IsDestroyed && Matches(node, parsed.Groups["name"].Value));
            if (parsed.Groups["index"] is { Success: true } index)
                found = found.Where(node => node.ActiveInHierarchy).Skip(int.Parse(index.Value)).Take(1);
            matches = [.. found.OrderBy(node => !node.ActiveInHierarchy)];
        }

        return matches!;
    }

    /// <summary>Every live object, in tree order.</summary>
    public static IEnumerable<SceneObject> Everything() => Scenes.Roots.ToArray().SelectMany(root => root.SelfAndDescendants());

    internal static DriverException Missing(string query)
    {
        var name = query[(query.LastIndexOf('/') + 1)..];
        var near = Everything().Where(node => node.Name.Contains(name, StringComparison.OrdinalIgnoreCase)).Take(5).ToList();
        var hint = near.Count > 0 ? $" Similar: {string.Join(", ", near)}." : "";
        return new DriverException($"There is no object '{query}'.{hint}");
    }

    private static bool Matches(SceneObject node, string step) => step.StartsWith(TextPrefix, StringComparison.Ordinal)
        ? node.Get<Label>()?.Text == step[TextPrefix.Length..]
        : node.Name == step;

    [GeneratedRegex(@"^(?<name>.*?)(\[(?<index>\d+)\])?$", RegexOptions.Singleline)]
    private static partial Regex Step();
}
