using System.Globalization;

namespace Kestrun.Packer;

/// <summary>A condition that the game's code puts on table rows without ever testing it in play.</summary>
public abstract class TableRule : IContentRule
{
    private ContentSet content = null!;
    private SourceLine current = default!;

    public void Check(ContentSet content)
    {
        this.content = content;
        Check();
    }

    protected static int? Number(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>The two numbers of "item|count", or null.</summary>
    protected static (int Item, int Count)? Cost(string text) =>
        text.Split('|') is [var first, var second] && Number(first) is { } item && Number(second) is { } count
            ? (item, count)
            : null;

    protected abstract void Check();

    protected List<TRow> Rows<TRow>() where TRow : ByteBase => [.. content.Rows<TRow>().Select(row => row.Row)];

    protected HashSet<TKey> Keys<TRow, TKey>(Func<TRow, TKey> key) where TRow : ByteBase => [.. Rows<TRow>().Select(key)];

    protected string? Constant(T_config.NAME name) => Rows<T_config>().Find(row => row.Name == name)?.Value;

    /// <summary>Runs a check on every row; what it requires is reported at that row's line.</summary>
    protected void Each<TRow>(Action<TRow> check) where TRow : ByteBase
    {
        foreach (SourceRow<TRow> row in content.Rows<TRow>())
        {
            current = row.Source;
            check(row.Row);
        }
    }

    /// <summary>Runs a check on the table as a whole, if it has a file; what it requires is reported at the file's top.</summary>
    protected void Whole<TRow>(Action<List<TRow>> check) where TRow : ByteBase
    {
        foreach (SourceTable table in content.Tables.Where(table => table.RowType == typeof(TRow)))
        {
            current = table.Source;
            check(Rows<TRow>());
        }
    }

    protected void Require(bool holds, string message)
    {
        if (!holds)
            content.Report(current, message);
    }

    protected void RequireAll<TKey>(HashSet<TKey> known, string kind, params IEnumerable<TKey> keys)
    {
        foreach (TKey key in keys)
            Require(known.Contains(key), $"there is no {kind} {key}");
    }
}
