/*
 * Converts a content node into a value of the type that a setting declares. Read tries the kinds
 * of type in turn and hands over to the matching reader; collections and nested objects lead back
 * to it for their parts. Faulty items are reported through Attempt, so one pass can report several
 * mistakes in a collection.
 */
using System.Collections;

namespace Kestrun.Engine.Content;

public sealed partial class ContentBinder
{
    private object? Read(ContentNode node, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (node is NullNode)
            return null;
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return ReadLink(node, type);
        if (type.IsAssignableTo(typeof(Asset)))
            return ReadAsset(node, type);
        // Null here means that the type is not a plain value, and the search goes on.
        if (PlainValues.Read(node, type) is { } plain)
            return plain;
        if (ElementOf(type) is { } element)
            return ReadList(node, type, element);
        if (type.IsAssignableTo(typeof(IEnumerable)) && type.GenericTypeArguments is [var key, var value])
            return ReadDictionary(node, type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(key, value) : type);
        return ReadObject(node, type);
    }

    /// <summary>
    /// The element type of an array or of a collection with one type argument. A string has no type
    /// arguments and a dictionary has two, so neither counts as a list.
    /// </summary>
    private static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsAssignableTo(typeof(IEnumerable)) && type.GenericTypeArguments is [var element] ? element
        : null;

    /// <summary>
    /// Tells EntriesOf whether a bare list can be the value of a main setting. An asset qualifies
    /// if its own main setting is a collection.
    /// </summary>
    private static bool TakesList(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return PlainValues.TakesList(type) || ElementOf(type) is not null
            || (type.IsAssignableTo(typeof(Asset)) && ContentTypes.MainSetting(type) is { } main
                && ElementOf(main.Type) is not null);
    }

    private object ReadList(ContentNode node, Type type, Type element)
    {
        IReadOnlyList<ContentNode> items = PlainValues.Items(node);
        Array array = Array.CreateInstance(element, items.Count);
        int count = 0;
        foreach (ContentNode item in items)
        {
            Attempt(item.Source, () =>
            {
                array.SetValue(Read(item, element), count);
                count++;
            });
        }
        // One bad item empties the whole list, rather than leaving a shorter one with shifted
        // positions. The loop still visits the rest, so their mistakes are reported too.
        if (count < array.Length)
            array = Array.CreateInstance(element, 0);
        // An array already serves for array and many interface types; other collections are
        // constructed from it.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadDictionary(ContentNode node, Type type)
    {
        var dictionary = (IDictionary)Create(type, node.Source);
        (Type key, Type value) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        // Unlike in a list, a bad entry is left out and the others stay. Keys are read as text
        // nodes through Read, so they need not be strings.
        foreach (MapEntry item in (node as MapNode ?? throw PlainValues.Expected("a map", node)).Entries)
            Attempt(item.Source, () => dictionary[Read(new TextNode(item.Key, item.Source), key)!] = Read(item.Value, value));
        return dictionary;
    }

    /// <summary>A text is a reference, unless it is a colour. Of a merged reference and map, the later one holds.</summary>
    private object? ReadAsset(ContentNode node, Type type)
    {
        ContentNode last = node is MapNode { Entries: [.., { Key: MapNode.MainKey } shorthand] } ? shorthand.Value : node;
        if (last is TextNode { Text: var name } && IsReference(last))
            return name.Length > 0 ? host.Resolve(AssetReference.Parse(name), type, last.Source) : null;
        // Here the reference was followed by other entries, so it is dropped and the asset is
        // built from the rest of the map.
        if (node is MapNode map && IsReference(map[MapNode.MainKey]))
            node = map.Without(MapNode.MainKey);

        object asset = ReadObject(node, type);
        // Baking and restoring takes an inline asset through the same Restore as a stored one. It
        // is skipped once anything has failed, as the settings may be incomplete.
        if (asset is IBaked baked && !HasFailed)
            baked.Restore(baked.Bake());
        return asset;

        static bool IsReference(ContentNode? value) => value is TextNode text && !text.Text.StartsWith('#');
    }
}
