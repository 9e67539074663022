/*
 * Lets callers pass two plain ints, which convert to a PairKey for the inherited lookups; a
 * missing pair throws only from the indexer.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A list of rows per pair of numbers.</summary>
public abstract class PairListTable<TRow>(Func<TRow, PairKey> keyOf) : ListTable<PairKey, TRow>(keyOf)
    where TRow : ByteBase, new()
{
    public List<TRow> this[int first, int second] => this[(first, second)];

    public List<TRow>? GetData(int first, int second) => GetData((first, second));

    public bool HasData(int first, int second) => HasData((first, second));
}
