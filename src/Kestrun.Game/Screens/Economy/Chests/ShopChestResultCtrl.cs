namespace Kestrun.Game.Screens.Economy;

/// <summary>
/// Turns chests into goods, credits them and shows them. Goods are credited before any animation, so closing loses nothing.
/// </summary>
/// <remarks>A <c>type</c> other than <see cref="BoxType"/> is an egg's picture number; <c>boxtype</c> is a box's.</remarks>
public sealed partial class ShopChestResultCtrl()
    : WindowCtrl<ShopChestResultCtrl, ShopChestResultView>(T_UIItem.UID.SHOPCHESTRESULT_VIEW)
{
    /// <summary>The presentation as a box that jumps in, rather than as an egg.</summary>
    public const int BoxType = 0;

    public override void OpenWindow(object?[]? Params = null)
    {
        ShopCtrl.Instance.HideShopViewStencil();
        base.OpenWindow(Params);
    }

    public override void OnDisable()
    {
        ShopCtrl.Instance.ShowShopViewStencil();
        base.OnDisable();
    }

    /// <summary>Grants one chest. A single item gets the small popup instead of the window.</summary>
    public void ShowChest(int id, int type, int boxtype)
    {
        List<ItemData> rolled = CheckChest(id);
        if (rolled is [var only])
            ShowOneGain(only);
        else
            SetData(rolled, type, boxtype);
    }

    /// <summary>Grants several chests as one.</summary>
    public void ShowChest(int[] ids, int type, int boxtype)
    {
        OpenWindow();
        List<ItemData> shown = CreditAndMerge(ids.SelectMany(CheckChest));
        PlayerSaveData.Instance.CheckSpTurret();
        PlayerSaveData.Instance.CheckSp15();
        mainView?.SetData(shown, type, boxtype);
    }

    /// <summary>Only shows goods: the caller has credited them.</summary>
    public void ShowChest(List<ItemData> curList, int type, int boxtype)
    {
        OpenWindow();
        mainView?.SetData(curList, type, boxtype);
    }

    /// <summary>Credits goods and shows them.</summary>
    public void SetData(List<ItemData> list, int type, int boxtype)
    {
        OpenWindow();
        List<ItemData> shown = CreditAndMerge(list);
        mainView?.SetData(shown, type, boxtype);
    }

    public void ShowOneGain(ItemData itemData)
    {
        Credit(itemData);
        TechnologyResolveResultCtrl.Instance.ShowData(itemData);
    }

    public void ShowOneGain(int id, int count) => ShowOneGain(new ItemData(id, count, 1, true));

    /// <summary>Grants a chest on top of the one that the window shows.</summary>
    public void OnlyAddition(int id)
    {
        List<ItemData> rolled = CheckChest(id);
        rolled.ForEach(Credit);
        mainView?.ShowAdditon(rolled);
    }

    /// <summary>Adds the count to the list's record of the same goods, or else appends the record itself.</summary>
    public List<ItemData> CheckInList(List<ItemData> list, ItemData itemData)
    {
        if (list.Find(entry => entry.id == itemData.id) is { } same)
            same.count += itemData.count;
        else
            list.Add(itemData);
        return list;
    }

    private static void Credit(ItemData item) => DataUtil.AddGoodsCount(item.id, item.count);

    private List<ItemData> CreditAndMerge(IEnumerable<ItemData> items)
    {
        List<ItemData> merged = [];
        foreach (ItemData item in items)
        {
            Credit(item);
            CheckInList(merged, item);
        }
        return merged;
    }
}
