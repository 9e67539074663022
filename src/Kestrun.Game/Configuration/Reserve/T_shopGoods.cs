/*
 * Describes shop goods, with names and descriptions in two languages, in a table grouped by
 * Goods_type.
 */
namespace Kestrun.Game.Configuration;

/// <summary>Shop goods with their descriptions.</summary>
public sealed class T_shopGoods : TableRow<T_shopGoods>
{
    public int[] ChestGroup = [];
    public int Goods_type;
    /// <summary>
    /// Not part of the key, so a caller has to search the rows of a type for it.
    /// </summary>
    public int Goods_id;
    public string Cn_name = "";
    public string En_name = "";
    public int ShopPriority;
    public string[] SpecialScript = [];
    public int Unlock_chapter;
    public string Consume_cost = "";
    public int DailyAvailable;
    public int Free_goods_CD;
    public string[] Cn_desc = [];
    public string[] En_desc = [];
}

public sealed class T_shopGoodsMgr() : ListTable<int, T_shopGoods>(row => row.Goods_type);
