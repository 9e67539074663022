namespace Kestrun.Game.State;

/// <summary>Deals with saved values that are damaged, or that name rows which the tables no longer have.</summary>
/// <remarks>A table that is not loaded yet proves nothing, so whatever is checked against it passes.</remarks>
internal static class SaveRepair
{
    public static void ReportUnreadable(string key, string reason) => Loger.Error($"{key} 数据加载失败: {reason}");

    /// <summary>Whether a saved id has its row; one that has none is logged.</summary>
    public static bool IsKnown(TableManager table, int id, bool hasRow)
    {
        if (hasRow || table.size == 0)
            return true;
        Loger.Error($"The saved id {id} has no row in {table.Name} and is skipped.");
        return false;
    }

    /// <summary>The saved level if it has a row, else the last one below it that has, else the first.</summary>
    public static int FitLevel<TRow>(RowTable<int, TRow> table, int level) where TRow : ByteBase, new() =>
        table.size == 0 || table.HasData(level) ? level : Nearest(table, table.itemData.Keys, level);

    /// <summary>Fits the level of a record whose rows are keyed by id and level. False when the id has no rows at all.</summary>
    public static bool TryFitLevel<TRow>(PairRowTable<TRow> table, int id, int level, out int fitted) where TRow : ByteBase, new()
    {
        fitted = level;
        if (table.size == 0 || table.HasData(id, level))
            return true;
        int[] levels = [.. table.itemData.Keys.Where(key => key.First == id).Select(key => key.Second)];
        if (!IsKnown(table, id, levels.Length > 0))
            return false;
        fitted = Nearest(table, levels, level);
        return true;
    }

    private static int Nearest(TableManager table, IEnumerable<int> levels, int level)
    {
        int nearest = levels.Where(other => other < level).DefaultIfEmpty(levels.Min()).Max();
        Loger.Error($"The saved level {level} has no row in {table.Name} and becomes {nearest}.");
        return nearest;
    }
}
