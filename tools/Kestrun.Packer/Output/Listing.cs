/*
 * Turns content trees and the settings of classes into lines of text for the console. Tree gives
 * children and the items of a top-level list their own lines, and leaves all deeper values to
 * Inline, which keeps them on one. Settings describes a class through NameOf, which spells out
 * each setting's type.
 */
namespace Kestrun.Packer;

/// <summary>Prints what a writer of content may want to look up.</summary>
internal static class Listing
{
    /// <summary>An expanded tree, with each child on a line of its own.</summary>
    public static IEnumerable<string> Tree(ContentNode node, string indent = "") => node switch
    {
        MapNode map => map.Entries.SelectMany(entry => entry.IsChild
            ? Tree(entry.Value, indent + "  ").Prepend($"{indent}{entry.Key}:")
            : [$"{indent}{entry.Key}: {Inline(entry.Value)}"]),
        ListNode list => list.Items.Select(item => $"{indent}- {Inline(item)}"),
        _ => [indent + Inline(node)],
    };

    public static IEnumerable<string> Settings(Type type) => SettingInfo.Of(type).Select(setting =>
        $"{Spelling.Of(setting.Name)}: {NameOf(setting.Type)}{(setting == ContentTypes.MainSetting(type) ? "  (main)" : "")}");

    /// <summary>
    /// Line breaks in a text become spaces, since each value has to stay on its line. A null node
    /// shows as "~".
    /// </summary>
    private static string Inline(ContentNode node) => node switch
    {
        TextNode text => text.Text.ReplaceLineEndings(" "),
        ListNode list => $"[{string.Join(", ", list.Items.Select(Inline))}]",
        MapNode map => $"{{{string.Join(", ", map.Entries.Select(entry => $"{entry.Key}: {Inline(entry.Value)}"))}}}",
        _ => "~",
    };

    /// <summary>
    /// The nullable case must come before the generic one, as Nullable is itself generic: "int?"
    /// gives "Int32", and a list of them "List&lt;Int32&gt;".
    /// </summary>
    private static string NameOf(Type type) => type switch
    {
        _ when Nullable.GetUnderlyingType(type) is { } inner => NameOf(inner),
        { IsEnum: true } => string.Join(" | ", Enum.GetNames(type).Select(Spelling.Of)),
        { IsGenericType: true } => $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GenericTypeArguments.Select(NameOf))}>",
        _ => type.Name,
    };
}
