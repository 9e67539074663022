namespace Kestrun.Game.Configuration;

/// <summary>A shop slot.</summary>
public sealed class T_shop : TableRow<T_shop>
{
    public int[] ChestGroup = [];

    /// <summary>1 diamonds, 2-3 normal chests, 4 special chest, 5-8 card offers, 9-11 parts packs.</summary>
    public int Goods_type;

    /// <summary>Id of the saved purchase record.</summary>
    public int Goods_id;

    public string Cn_name = "";
    public int ShopPriority;

    /// <summary>Texts that describe the grant; for a card offer, the price by card level.</summary>
    public string[] SpecialScript = [];

    public int Unlock_chapter;

    /// <summary>The price, as "item|count".</summary>
    public string Consume_cost = "";

    public int DailyAvailable;

    /// <summary>Minutes between two free uses.</summary>
    public int Free_goods_CD;

    public string AnalysEventName = "";
}

public sealed class T_shopMgr() : RowTable<int, T_shop>(row => row.Goods_type);
