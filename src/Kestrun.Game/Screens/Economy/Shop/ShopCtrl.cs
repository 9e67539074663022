namespace Kestrun.Game.Screens.Economy;

/// <summary>The controller of the shop.</summary>
public sealed class ShopCtrl() : WindowCtrl<ShopCtrl, ShopView>(T_UIItem.UID.SHOP_VIEW)
{
    /// <summary>The offer of an <see cref="OfferType"/>; null, and logged, when the table lacks it.</summary>
    public T_shop? FindPriorityGoods(int index) => Config.shop.GetData(index);

    public void Refresh() => mainView?.Refresh();

    /// <summary>The seconds after which a free chest is due, or after which to ask again; 0 when one is ready.</summary>
    public int CheckRedDot()
    {
        if (FindOrWarn(OfferType.FreeChest) is not { } normal)
            return 1;
        int seconds = normal.UsesLeft() > 0 ? normal.SecondsToFree() : 1;
        return OfferRules.IsSpecialChestOpen
            ? Math.Min(seconds, FindOrWarn(OfferType.SpecialChest)?.SecondsToFree() ?? 0)
            : seconds;
    }

    /// <summary>Stops the open shop from clipping its list, while another window lies over it.</summary>
    public void HideShopViewStencil() => ShownView?.HideShopViewStencil();

    public void ShowShopViewStencil() => ShownView?.ShowShopViewStencil();

    /// <summary>Presses the free chest's button, for the tutorial.</summary>
    public void ModelClickFree() => mainView?.ModelClickFree();

    public bool CheckGoodShow(T_shop goods) => PlayerSaveData.Instance.maxLevel >= goods.Unlock_chapter;

    public bool CheckIsInCD(T_shop goods) => false;

    private ShopView? ShownView => mainView is { isShow: true } view ? view : null;

    private T_shop? FindOrWarn(int type)
    {
        T_shop? offer = FindPriorityGoods(type);
        if (offer is null)
            Loger.Warn($"找不到商品id：{type}");
        return offer;
    }
}
