/*
 * Writes each node as a tag byte followed by its content, lists and maps recursively with their
 * count first. One table numbers the texts of the whole stream, so the order of calls is part of
 * the format and the reader must repeat it. Source lines are not written.
 */
namespace Kestrun.Engine.Content;

/// <summary>
/// These values are stored in the file, so reordering the members changes what existing bytes mean.
/// </summary>
internal enum NodeTag : byte
{
    Null,
    Text,
    List,
    Map,
}

/// <summary>Writes content trees compactly: a text is spelled out once and is its number from then on.</summary>
internal sealed class NodeWriter(Stream stream) : BinaryWriter(stream)
{
    private readonly Dictionary<string, int> numbers = [];

    public void WriteText(string text)
    {
        // The count is taken before the insertion, so numbers start at 0: "a", "b", "a" is written
        // as 0 a, 1 b, 0.
        bool isNew = numbers.TryAdd(text, numbers.Count);
        Write7BitEncodedInt(numbers[text]);
        if (isNew)
            Write(text);
    }

    public void WriteMany<T>(IReadOnlyList<T> items, Action<T> write)
    {
        Write7BitEncodedInt(items.Count);
        foreach (T item in items)
            write(item);
    }

    public void WriteBlob(byte[]? bytes)
    {
        // The length -1 keeps null apart from an empty array.
        Write(bytes?.Length ?? -1);
        Write(bytes ?? []);
    }

    public void WriteNode(ContentNode node)
    {
        switch (node)
        {
            case TextNode text:
                Write((byte)NodeTag.Text);
                WriteText(text.Text);
                break;
            case ListNode list:
                Write((byte)NodeTag.List);
                WriteMany(list.Items, WriteNode);
                break;
            case MapNode map:
                Write((byte)NodeTag.Map);
                WriteMany(map.Entries, entry =>
                {
                    WriteText(entry.Key);
                    WriteNode(entry.Value);
                });
                break;
            default:
                Write((byte)NodeTag.Null);
                break;
        }
    }
}
