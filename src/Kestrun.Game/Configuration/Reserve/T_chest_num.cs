namespace Kestrun.Game.Configuration;

/// <summary>The item counts of a chest, by rarity.</summary>
public sealed class T_chest_num : TableRow<T_chest_num>
{
    public int ChesItemId;
    public int Item_id;
    public int Chest_id;
    public int Rarity;
    public int[] Num = [];
}

public sealed class T_chest_numMgr() : ListTable<int, T_chest_num>(row => row.Chest_id);
