namespace Kestrun.Game.Configuration;

/// <summary>One possible item of a chest.</summary>
public sealed class T_chest : TableRow<T_chest>
{
    public int Chest_id;
    public int ChestGroup;

    /// <summary>Rows of equal order form one draw, which gives at most one item.</summary>
    public int Chest_order;

    public int Item_id;
    public int Required_chapter;

    /// <summary>The draw's total weight, taken from its last row; any excess is the chance of nothing.</summary>
    public int All_weight;

    public int Item_weight;

    /// <summary>The smallest and the largest count.</summary>
    public int[] Item_num = [];
}

public sealed class T_chestMgr() : ListTable<int, T_chest>(row => row.ChestGroup);
