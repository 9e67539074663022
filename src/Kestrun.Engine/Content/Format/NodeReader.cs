/*
 * Rebuilds content trees by consuming fields in exactly the order in which they were written.
 * Names, keys and values share one table of texts, so a single reader must take the stream from
 * its start: a skipped text would shift the later numbers.
 */
namespace Kestrun.Engine.Content;

/// <summary>Reads what <see cref="NodeWriter"/> wrote. It trusts the bytes, whose checksum the caller has verified.</summary>
internal sealed class NodeReader(Stream stream) : BinaryReader(stream)
{
    private readonly List<TextNode> texts = [];

    public string ReadText() => ReadTextNode().Text;

    public T[] ReadMany<T>(Func<T> read)
    {
        var items = new T[Read7BitEncodedInt()];
        for (int i = 0; i < items.Length; i++)
            items[i] = read();
        return items;
    }

    /// <summary>
    /// A length of -1 stands for null, 0 for an empty array.
    /// </summary>
    public byte[]? ReadBlob() => ReadInt32() is >= 0 and int length ? ReadBytes(length) : null;

    public ContentNode ReadNode() => (NodeTag)ReadByte() switch
    {
        NodeTag.Text => ReadTextNode(),
        NodeTag.List => new ListNode(ReadMany(ReadNode), default),
        NodeTag.Map => new MapNode(ReadMany(() => new MapEntry(ReadText(), ReadNode(), default)), default),
        _ => new NullNode(default(SourceLine)),
    };

    private TextNode ReadTextNode()
    {
        // A number equal to the table's size announces a new text, spelled out next.
        int number = Read7BitEncodedInt();
        if (number == texts.Count)
            texts.Add(new TextNode(ReadString(), default));
        return texts[number];
    }
}
