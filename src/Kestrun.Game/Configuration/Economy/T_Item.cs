namespace Kestrun.Game.Configuration;

/// <summary>A kind of goods.</summary>
public sealed class T_Item : TableRow<T_Item>
{
    public int ItemID;
    public string Cn_Name = "";
    public string En_Name = "";
    public ITEMTYPE ItemType;

    /// <summary>For a turret card, its turret kind.</summary>
    public int TypeScript;

    public string Cn_Desc = "";
    public string En_Desc = "";
    public string ItemIcon = "";

    /// <summary>The kind of goods, which decides where a grant is booked.</summary>
    public enum ITEMTYPE
    {
        NONE = 0,
        gold = 1,
        diamond = 2,
        part = 3,
        debris = 4,
        card = 5,
        science = 6,
        chest = 7,
        box = 8,
    }
}

public sealed class T_ItemMgr() : RowTable<int, T_Item>(row => row.ItemID);
