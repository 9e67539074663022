/*
 * Turns one content node into a value of a requested type, trying built-in types first and then
 * the type's own implicit conversion from float or static Parse, found by reflection. Null tells
 * the caller that the type is not read this way, whereas a node of the wrong shape throws an
 * exception that carries the node's source. Nothing is kept between calls, and numbers are parsed
 * with the invariant culture, so the machine's locale changes no result.
 */
using System.Globalization;
using System.Reflection;

namespace Kestrun.Engine.Content;

/// <summary>Reads the values that have no settings of their own: numbers, texts, enumerations, vectors and colours.</summary>
public static class PlainValues
{
    private const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;

    /// <summary>The value, or null when <paramref name="type"/> is not read from such a node in a plain way.</summary>
    /// <exception cref="ContentException">The node is no value of that type.</exception>
    public static object? Read(ContentNode node, Type type) => type switch
    {
        _ when type == typeof(string) => Text(node),
        _ when type == typeof(bool) => bool.TryParse(Text(node), out bool flag) ? flag : Flag(node),
        { IsEnum: true } => Enum.ToObject(type, Items(node).Aggregate(0L, (bits, item) => bits | Member(item, type))),
        { IsPrimitive: true } => Number(node, type),
        _ when type == typeof(Vector2) => new Vector2(Axes(node, 2)),
        _ when type == typeof(Vector3) => new Vector3(Axes(node, 3)),
        _ when type == typeof(Vector4) => new Vector4(Axes(node, 4)),
        _ when type == typeof(Quaternion) => Rotations.Euler(new Vector3(Axes(node, 3))),
        _ when type == typeof(Color) => Colour(node),
        _ when type == typeof(LayerMask) => Layers.Mask([.. Items(node).Select(Text)]),
        _ => node is TextNode text ? Converted(text, type) : null,
    };

    /// <summary>
    /// For these types a list node is one value, made of its axes, channels or layers.
    /// </summary>
    internal static bool TakesList(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion)
        || type == typeof(Color) || type == typeof(LayerMask);

    /// <summary>The entries of a list. A lone value is a list of one, and a key without a value an empty one.</summary>
    internal static IReadOnlyList<ContentNode> Items(ContentNode node) => node switch
    {
        ListNode list => list.Items,
        MapNode { Entries.Count: 0 } => [],
        _ => [node],
    };

    /// <summary>
    /// A key without a value reads as an empty text, which is valid for a string, but a NullNode
    /// throws.
    /// </summary>
    internal static string Text(ContentNode node) => node switch
    {
        TextNode text => text.Text,
        MapNode { Entries.Count: 0 } => "",
        _ => throw Expected("a single value", node),
    };

    /// <summary>
    /// Builds the exception and leaves the throwing to the caller. The last case covers both an
    /// empty map and a NullNode.
    /// </summary>
    internal static ContentException Expected(string what, ContentNode found) => new(found.Source, found switch
    {
        TextNode text => $"expected {what}, not '{text.Text}'",
        ListNode list => $"expected {what}, not a list of {list.Items.Count}",
        MapNode { Entries.Count: > 0 } => $"expected {what}, not a map",
        _ => $"expected {what}, but there is no value (an unquoted # starts a comment)",
    });

    /// <summary>One number fills every axis; of three axes the last may be left out.</summary>
    internal static float[] Axes(ContentNode node, int count, float missingDepth = 0) => node switch
    {
        TextNode => [.. Enumerable.Repeat(Float(node), count)],
        ListNode list when list.Items.Count == count => [.. list.Items.Select(Float)],
        ListNode { Items: [var x, var y] } when count == 3 => [Float(x), Float(y), missingDepth],
        _ => throw Expected($"{count} numbers", node),
    };

    /// <summary>
    /// Reached once bool.TryParse has refused the text, so it adds only 0 and 1; "yes" throws.
    /// </summary>
    private static bool Flag(ContentNode node) =>
        Text(node) is "0" or "1" ? Text(node) == "1" : throw Expected("true or false", node);

    private static float Float(ContentNode node) =>
        node is TextNode text && TryFloat(text, out float number) ? number : throw Expected("a number", node);

    /// <summary>
    /// NumberStyles.Float allows an exponent but no thousands separator, so "1,5" fails instead of
    /// becoming 15. The finite test refuses NaN and what overflows to infinity, such as "1e99".
    /// </summary>
    private static bool TryFloat(TextNode node, out float number) =>
        float.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    private static object Number(ContentNode node, Type type)
    {
        if (type == typeof(float))
            return Float(node);
        try
        {
            // The conversion enforces the type's range: "300" overflows a byte and "1.5" is
            // malformed for an int, and both end as an error at the node.
            return Convert.ChangeType(Text(node), type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw Expected(type == typeof(double) ? "a number" : $"a whole number that fits {type.Name}", node);
        }
    }

    /// <summary>
    /// Gives a member's number as a long, so that Read can OR the items of a list: members 1 and 4
    /// give 5, and no items give 0.
    /// </summary>
    private static long Member(ContentNode node, Type type)
    {
        // Enum.TryParse would itself combine "A, B", so a text with a comma is refused; several
        // members are written as a list.
        string text = Text(node);
        // The exact spelling first: members may differ by case alone.
        if (!text.Contains(',') && (Enum.TryParse(type, text, out object? member) || Enum.TryParse(type, text, true, out member)))
            return Convert.ToInt64(member, CultureInfo.InvariantCulture);
        string hint = Spelling.Hint(text, Enum.GetNames(type).Select(Spelling.Of));
        throw new ContentException(node.Source, $"'{text}' is no {type.Name}{hint}");
    }

    private static Color Colour(ContentNode node) => node switch
    {
        TextNode text when Color.TryParse(text.Text, out Color color) => color,
        ListNode { Items: [var r, var g, var b] } => new Color(Float(r), Float(g), Float(b)),
        ListNode { Items.Count: 4 } => Color.FromVector(new Vector4(Axes(node, 4))),
        _ => throw Expected("a colour such as \"#FFC531\" or $gold", node),
    };

    /// <summary>
    /// A finite number goes to the implicit conversion from float if the type has one; any other
    /// case goes to Parse, and without a Parse the result is null.
    /// </summary>
    private static object? Converted(TextNode node, Type type)
    {
        if (TryFloat(node, out float number) && type.GetMethod("op_Implicit", PublicStatic, [typeof(float)]) is { } conversion)
            return conversion.Invoke(null, [number]);
        try
        {
            return type.GetMethod("Parse", PublicStatic, [typeof(string)])?.Invoke(null, [node.Text]);
        }
        catch (TargetInvocationException exception)
        {
            // Reflection wraps what Parse threw, so the innermost message is taken out and tied to
            // the node.
            throw new ContentException(node.Source, exception.GetBaseException().Message);
        }
    }
}
