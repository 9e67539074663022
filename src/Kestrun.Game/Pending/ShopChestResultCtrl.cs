/*
 * Offers a chest's first configured row as its whole content and credits nothing.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class ShopChestResultCtrl() : WindowCtrl<ShopChestResultCtrl, UIBaseWindow>(T_UIItem.UID.SHOPCHESTRESULT_VIEW)
{
    /// <summary>
    /// Take(1) gives one item, or an empty list when the chest has no rows.
    /// </summary>
    public List<ItemData> CheckChest(int id) =>
        [.. Config.chest[id].Take(1).Select(row => new ItemData(row.Item_id, 1, 1, false))];

    public void ShowChest(List<ItemData> curList, int type, int boxtype) { }
}
