namespace Kestrun.Game.Configuration;

/// <summary>A table that keeps one entry, a row or a list of rows, under each key.</summary>
public abstract class KeyedTable<TKey, TRow, TEntry> : TableManager
    where TKey : notnull
    where TRow : ByteBase, new()
    where TEntry : class
{
    /// <summary>The entries, in the file order of each key's first row.</summary>
    public OrderedDictionary<TKey, TEntry> itemData { get; } = [];

    public override Type RowType => typeof(TRow);

    /// <summary>The entry of a key that the data must have.</summary>
    /// <exception cref="KeyNotFoundException">The table lacks the key.</exception>
    public TEntry this[TKey key] =>
        itemData.TryGetValue(key, out TEntry? entry) ? entry : throw new KeyNotFoundException(NotFound(key));

    /// <summary>The entry of a key, or null after an error in the log.</summary>
    public TEntry? GetData(TKey key)
    {
        if (!itemData.TryGetValue(key, out TEntry? entry))
            Loger.Error(NotFound(key));
        return entry;
    }

    public bool HasData(TKey key) => itemData.ContainsKey(key);

    public override void Load(byte[] data)
    {
        List<TRow> rows = TableFile.Read<TRow>(data);
        size = rows.Count;
        rows.ForEach(Insert);
    }

    protected abstract void Insert(TRow row);

    private string NotFound(TKey key) => $"{Name} not find >> id:{key}";
}
