/*
 * Wraps two ints in a PairKey for the inherited single-row lookups, where GetData logs a missing
 * pair and the indexer throws.
 */
namespace Kestrun.Game.Configuration;

/// <summary>One row per pair of numbers.</summary>
public abstract class PairRowTable<TRow>(Func<TRow, PairKey> keyOf) : RowTable<PairKey, TRow>(keyOf)
    where TRow : ByteBase, new()
{
    public TRow this[int first, int second] => this[(first, second)];

    public TRow? GetData(int first, int second) => GetData((first, second));

    public bool HasData(int first, int second) => HasData((first, second));
}
