namespace Kestrun.Game.Configuration;

/// <summary>One row per key. A repeated key is logged, and the later row takes the earlier one's place.</summary>
public abstract class RowTable<TKey, TRow>(Func<TRow, TKey> keyOf) : KeyedTable<TKey, TRow, TRow>
    where TKey : notnull
    where TRow : ByteBase, new()
{
    public override object UniqueKeyOf(ByteBase row) => keyOf((TRow)row);

    protected override void Insert(TRow row)
    {
        TKey key = keyOf(row);
        if (HasData(key))
            Loger.Error($"{Name} is Repeat KEY = {key}");
        itemData[key] = row;
    }
}
