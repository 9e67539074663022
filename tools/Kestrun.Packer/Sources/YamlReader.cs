/*
 * Builds a tree of content nodes from the parser's events by recursive descent. Read makes one
 * reader per file; ReadNode takes the first event of a value and leaves lists and maps to ReadList
 * and ReadMap, which call it again for what they hold. The parser only moves forward, so each
 * method must consume its value up to and including the end event. Parse errors leave as
 * ContentException with the path and line.
 */
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Kestrun.Packer;

/// <summary>Reads a YAML file into a content tree that remembers its lines.</summary>
internal sealed partial class YamlReader
{
    private readonly string path;
    /// <summary>
    /// The raw lines are kept because the parser's events leave out comments, and ReadNode must
    /// look for a colour that was taken for one.
    /// </summary>
    private readonly string[] lines;
    private readonly Parser parser;

    private YamlReader(string path)
    {
        this.path = path;
        string text = File.ReadAllText(path);
        lines = text.Split('\n');
        parser = new Parser(new StringReader(text));
    }

    /// <exception cref="ContentException">The file is not well formed.</exception>
    public static ContentNode Read(string path) => new YamlReader(path).ReadDocument();

    private ContentNode ReadDocument()
    {
        try
        {
            parser.Consume<StreamStart>();
            // A file that is empty or holds only comments has no document and counts as an empty
            // map.
            if (!parser.TryConsume<DocumentStart>(out _))
                return new MapNode([], new SourceLine(path, 1));
            ContentNode root = ReadNode();
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentException(At(exception.Start), $"not valid YAML: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on some brackets that are never closed.
            throw new ContentException(At(parser.Current?.End ?? Mark.Empty), "not valid YAML: a bracket is not closed");
        }
    }

    private ContentNode ReadNode()
    {
        ParsingEvent first = parser.Consume<ParsingEvent>();
        SourceLine where = At(first.Start);
        // Only plain scalars get a special meaning, so a quoted "null" or "" stays text. An
        // unquoted #FF8800 arrives as an empty value, since YAML reads it as a comment; other
        // empty values become empty maps.
        return first switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "~" or "null" } => new NullNode(where),
            Scalar { Style: ScalarStyle.Plain, Value: "" } => UnquotedColour().IsMatch(TextAt(where))
                ? throw new ContentException(where, "put the colour in quotes: an unquoted # starts a comment")
                : new MapNode([], where),
            Scalar scalar => new TextNode(scalar.Value, where),
            SequenceStart => ReadList(where),
            MappingStart => ReadMap(where),
            _ => throw new ContentException(where, "YAML aliases are not supported: use a constant or a part"),
        };
    }

    private ListNode ReadList(SourceLine where)
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new ListNode(items, where);
    }

    private MapNode ReadMap(SourceLine where)
    {
        List<MapEntry> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // A key must be a scalar: for a list or map Consume throws a YamlException, which
            // ReadDocument turns into a ContentException.
            Scalar key = parser.Consume<Scalar>();
            if (entries.Exists(entry => entry.Key == key.Value))
                throw new ContentException(At(key.Start), $"the key '{key.Value}' is written twice");
            entries.Add(new MapEntry(key.Value, ReadNode(), At(key.Start)));
        }
        return new MapNode(entries, where);
    }

    /// <summary>
    /// Lines count from 1 and the array from 0; a line out of range gives an empty text, which
    /// matches no colour.
    /// </summary>
    private string TextAt(SourceLine where) => lines.ElementAtOrDefault(where.Line - 1) ?? "";

    private SourceLine At(Mark mark) => new(path, (int)mark.Line);

    /// <summary>
    /// Matches a colon, blanks and # with six or eight hex digits: ': #FF8800' and ': #FF8800CC'
    /// match, ': #FF88' and ': # note' do not.
    /// </summary>
    [GeneratedRegex(@":\s+#[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?\b")]
    private static partial Regex UnquotedColour();
}
