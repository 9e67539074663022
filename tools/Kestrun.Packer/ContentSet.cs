namespace Kestrun.Packer;

/// <summary>All the content of a folder, read, expanded and bound. It needs a current <see cref="Runtime"/>.</summary>
public sealed class ContentSet
{
    private readonly List<SourceTable> tables;
    private readonly ILookup<string, SourceAsset> byName;

    /// <summary>Reads the folder. Its mistakes are left in <see cref="Problems"/>.</summary>
    public ContentSet(string folder)
    {
        tables = new TableSources(Problems).Read(Path.Combine(folder, "tables"));
        Assets = new BundleSources(folder, Problems).Read();
        byName = Assets.ToLookup(asset => asset.Name, StringComparer.OrdinalIgnoreCase);

        var binder = new SourceBinder(this, records: true);
        foreach (SourceAsset asset in Assets)
            asset.Value = binder.Bind(asset);
    }

    public Problems Problems { get; } = new();

    public IReadOnlyList<SourceTable> Tables => tables;

    public IReadOnlyList<SourceAsset> Assets { get; }

    /// <summary>The rows of a table in file order; none when it has no file.</summary>
    public IReadOnlyList<SourceRow<TRow>> Rows<TRow>() where TRow : ByteBase =>
    [
        .. tables.Where(table => table.RowType == typeof(TRow)).SelectMany(table => table.Rows)
            .Select(row => new SourceRow<TRow>((TRow)row.Row, row.Source)),
    ];

    /// <summary>Everything of that name in any bundle, scenes included.</summary>
    public IEnumerable<SourceAsset> Named(string name) => byName[name];

    /// <summary>What the game would get on asking that bundle for that name and type.</summary>
    public SourceAsset? Find<T>(string key, string name) where T : class =>
        Named(name).FirstOrDefault(asset =>
            asset.Key.Equals(key, StringComparison.OrdinalIgnoreCase) && asset.Entry.Is(typeof(T)));

    public void Report(SourceLine where, string message) => Problems.Add(where, message);

    /// <summary>The keys of the other bundles that each bundle needs in play.</summary>
    internal SortedDictionary<string, string[]> Dependencies() => new(
        Assets.GroupBy(asset => asset.Key).ToDictionary(bundle => bundle.Key, bundle => bundle
            .SelectMany(asset => asset.References.Where(target => asset.Value is not IBaked || target.Value is Asset))
            .Select(target => target.Key).Except([bundle.Key]).Order(StringComparer.Ordinal).ToArray()),
        StringComparer.Ordinal);
}
