namespace Kestrun.Game.Configuration;

/// <summary>A list of rows per key, in file order.</summary>
public abstract class ListTable<TKey, TRow>(Func<TRow, TKey> keyOf) : KeyedTable<TKey, TRow, List<TRow>>
    where TKey : notnull
    where TRow : ByteBase, new()
{
    protected override void Insert(TRow row)
    {
        TKey key = keyOf(row);
        if (!itemData.TryGetValue(key, out List<TRow>? rows))
            itemData[key] = rows = [];
        rows.Add(row);
    }
}
