/*
 * Collects the rows of one table and fills the fields of its row type from written cells by
 * reflection. Rows come as CSV lines, as YAML maps or ready made; the first two share ReadHeader
 * and ReadRow, and all end in the Add that takes a ByteBase, where unique keys are enforced.
 * Columns and cells are matched by position, so the array from ReadHeader must keep the written
 * order.
 */
using System.Reflection;
using System.Text;

namespace Kestrun.Packer;

/// <summary>A row of a table, with the line that it was written on.</summary>
public sealed record SourceRow<TRow>(TRow Row, SourceLine Source);

/// <summary>The rows of one table, as the game's own records.</summary>
public sealed class SourceTable
{
    private const char ListSeparator = '|';

    // An entry of a text list may itself hold a bar, as the cost "101|3" does.
    private const char TextListSeparator = ';';

    private readonly TableManager manager;
    private readonly Problems problems;
    private readonly List<SourceRow<ByteBase>> rows = [];
    /// <summary>
    /// The line where each unique key was first used, for the message about a duplicate.
    /// </summary>
    private readonly Dictionary<object, int> keyLines = [];

    internal SourceTable(TableManager manager, SourceLine source, Problems problems) =>
        (this.manager, Source, this.problems) = (manager, source, problems);

    public Type RowType => manager.RowType;

    public SourceLine Source { get; }

    public IReadOnlyList<SourceRow<ByteBase>> Rows => rows;

    /// <exception cref="ContentException">The header is wrong.</exception>
    internal void ReadCsv(SourceLine file)
    {
        // Stays null until the first line that is neither blank nor a comment; that line is the
        // header, and later ones are rows.
        FieldInfo?[]? columns = null;
        foreach ((int index, string line) in File.ReadLines(file.File!).Index())
        {
            SourceLine where = file with { Line = index + 1 };
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;
            if (columns is null)
                columns = ReadHeader(Cells(line, where), where);
            else
                problems.Attempt(() => ReadRow(columns, Cells(line, where), where));
        }
    }

    /// <summary>Adds a row that is written as a map of its columns.</summary>
    internal void Add(MapNode row)
    {
        // Each map is its own header, so rows of one table may name different columns; a field
        // left out keeps the value it has in a new row.
        FieldInfo?[] columns = ReadHeader([.. row.Entries.Select(entry => entry.Key)], row.Source);
        // Values are turned back into cell text so that ReadRow serves both formats: for an int[]
        // field, the list [1, 2] becomes '1|2', which ReadCell splits again.
        ReadRow(columns, [.. row.Entries.Zip(columns, (entry, column) => Cell(entry.Value, column))], row.Source);

        static string Cell(ContentNode value, FieldInfo? column) => value switch
        {
            ListNode list => string.Join(
                SeparatorOf(column?.FieldType.GetElementType()), list.Items.Select(item => Cell(item, column))),
            TextNode text => text.Text,
            NullNode => "",
            _ => throw new ContentException(value.Source, "a cell holds a value or a list"),
        };
    }

    internal void Add(ByteBase row, SourceLine where)
    {
        // A row for which the manager gives no key skips the duplicate test. TryAdd leaves the
        // earlier entry in place, so the message can name the first line.
        if (manager.UniqueKeyOf(row) is { } key && !keyLines.TryAdd(key, where.Line))
            throw new ContentException(where, $"the key {key} is taken by line {keyLines[key]}");
        rows.Add(new SourceRow<ByteBase>(row, where));
    }

    /// <summary>
    /// Gives one field per written column, or null where no field has that name. A repeated column
    /// throws, while an unknown one is reported and its cells ignored; a name that starts with '#'
    /// is ignored without a report, which leaves room for notes.
    /// </summary>
    private FieldInfo?[] ReadHeader(List<string> names, SourceLine where)
    {
        FieldInfo[] fields = RowType.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Without a repeat, FirstOrDefault gives a default pair whose Key is null, and the pattern
        // fails.
        if (names.CountBy(name => name).FirstOrDefault(count => count.Value > 1).Key is { } repeated)
            throw new ContentException(where, $"the column '{repeated}' is written twice");
        string[] known = [.. fields.Select(field => field.Name)];
        foreach (string name in names.Except(known).Where(name => !name.StartsWith('#')))
            problems.Add(where, $"{RowType.Name} has no column '{name}'{Spelling.Hint(name, known)}");
        return [.. names.Select(name => fields.FirstOrDefault(field => field.Name == name))];
    }

    private void ReadRow(FieldInfo?[] columns, List<string> cells, SourceLine where)
    {
        // Too few cells are accepted: Zip stops at the shorter list, and the remaining fields keep
        // their defaults, just as under an empty cell.
        if (cells.Count > columns.Length)
            throw new ContentException(where, $"{cells.Count} cells under {columns.Length} columns; quote texts with commas");

        var row = (ByteBase)Activator.CreateInstance(RowType)!;
        foreach ((FieldInfo? column, string cell) in columns.Zip(cells).Where(pair => pair.Second.Length > 0))
        {
            try
            {
                // For a null column the arguments are not evaluated either, so an ignored cell is
                // never parsed and cannot reach the handler below.
                column?.SetValue(row, ReadCell(cell, column.FieldType, where));
            }
            catch (ContentException exception)
            {
                // The loop goes on after a bad cell, so one pass reports each bad cell of the row,
                // and the row is still added.
                problems.Add(where, $"{column!.Name}: {exception.Message}");
            }
        }
        Add(row, where);
    }

    private static object ReadCell(string cell, Type type, SourceLine where)
    {
        if (type.GetElementType() is not { } element)
        {
            // A CSV row ends with its line, so a line break inside a text is written as a
            // backslash and an n.
            object value = PlainValues.Read(new TextNode(cell.Replace("\\n", "\n"), where), type)!;
            return value is Enum && (int)value is < short.MinValue or > short.MaxValue
                ? throw new ContentException(where, $"{cell} does not fit the two bytes of an enumeration")
                : value;
        }

        // Each item is read by this same method with the element type: '1 | 2' for an int[] gives
        // 1 and 2, as blanks around items are trimmed.
        string[] items = cell.Split(SeparatorOf(element), StringSplitOptions.TrimEntries);
        Array list = Array.CreateInstance(element, items.Length);
        for (int i = 0; i < items.Length; i++)
            list.SetValue(ReadCell(items[i], element, where), i);
        return list;
    }

    /// <summary>Blanks around a cell are dropped, so that columns may be aligned; those inside quotes stay.</summary>
    private static List<string> Cells(string line, SourceLine where)
    {
        List<string> cells = [];
        // Each turn ends at a comma, which the step then skips. A comma at the end therefore
        // yields one more, empty cell: 'a, b,' gives 'a', 'b' and ''.
        for (ReadOnlySpan<char> rest = line; ; rest = rest[1..])
        {
            rest = rest.TrimStart();
            string quoted = rest.StartsWith('"') ? Unquote(ref rest, where) : "";
            // Unquote has already moved past the closing quote, so commas inside the quotes do not
            // end the cell.
            int end = rest.IndexOf(',') is >= 0 and int comma ? comma : rest.Length;
            cells.Add(quoted + rest[..end].Trim().ToString());
            rest = rest[end..];
            if (rest.IsEmpty)
                return cells;
        }
    }

    /// <summary>
    /// Starts at an opening quote and leaves rest just behind the closing one. A doubled quote
    /// stands for a single one: "say ""hi""" gives say "hi".
    /// </summary>
    private static string Unquote(ref ReadOnlySpan<char> rest, SourceLine where)
    {
        var text = new StringBuilder();
        while (true)
        {
            int length = rest[1..].IndexOf('"');
            if (length < 0)
                throw new ContentException(where, "a quote is not closed");
            text.Append(rest.Slice(1, length));
            rest = rest[(length + 2)..];
            if (!rest.StartsWith('"'))
                return text.ToString();
            // The second quote of the pair stays in rest and acts as the opening quote of the next
            // stretch, so the offset of 1 above still holds.
            text.Append('"');
        }
    }

    private static char SeparatorOf(Type? element) => element == typeof(string) ? TextListSeparator : ListSeparator;
}
