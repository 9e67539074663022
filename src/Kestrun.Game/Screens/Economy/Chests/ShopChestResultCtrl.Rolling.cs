namespace Kestrun.Game.Screens.Economy;

public sealed partial class ShopChestResultCtrl
{
    private const int DrawCount = 100;

    /// <summary>Rolls a chest: at most one record for each of its draws. Nothing is credited.</summary>
    public List<ItemData> CheckChest(int id)
    {
        List<ItemData> rolled = [];
        foreach (List<T_chest>? draw in CheckOrder(Config.chest.GetData(id) ?? []))
        {
            if (draw is null || CheckWeight(draw) is not (>= 0 and var chosen))
                continue;
            T_chest row = draw[chosen];
            rolled.Add(new ItemData(row.Item_id, MyUtil.RandomFunction(1, row.Item_num[0], row.Item_num[1])[0], 1, false));
        }
        return rolled;
    }

    /// <summary>Sorts a chest's rows into its draws; a draw without rows is null.</summary>
    public List<T_chest>?[] CheckOrder(List<T_chest> list)
    {
        var draws = new List<T_chest>?[DrawCount];
        foreach (T_chest row in list)
        {
            if (row is { Chest_order: >= 1 and <= DrawCount, Item_num: [var least, var most] } && least <= most)
                (draws[row.Chest_order - 1] ??= []).Add(row);
            else
                Loger.Error($"Chest {row.ChestGroup} has a row with a wrong order or count, for item {row.Item_id}.");
        }
        return draws;
    }

    /// <summary>The index of the row that one draw gives, or -1 for nothing.</summary>
    public int CheckWeight(List<T_chest> list)
    {
        // A plain loop: converting and summing through the library's generic methods had them compiled in the shop's first frame.
        var weights = new List<int>(list.Count);
        int sum = 0;
        foreach (T_chest row in list)
        {
            int weight = CanDrop(row) ? row.Item_weight : 0;
            weights.Add(weight);
            sum = checked(sum + weight);
        }
        return sum == 0 ? -1 : MyUtil.GetWeightNew(weights, Math.Max(sum, list[^1].All_weight));
    }

    private static bool CanDrop(T_chest row) => PlayerSaveData.Instance.maxLevel >= row.Required_chapter
        && !(row.Item_id == ItemId.PlacingToolCard && PlayerSaveData.Instance.towerData.isPlaceMaxLevel);
}
