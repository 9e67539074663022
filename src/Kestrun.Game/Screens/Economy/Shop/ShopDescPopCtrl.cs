namespace Kestrun.Game.Screens.Economy;

/// <summary>The controller of the pop-up that describes a chest offer.</summary>
public sealed class ShopDescPopCtrl() : WindowCtrl<ShopDescPopCtrl, ShopDescPopView>(T_UIItem.UID.SHOPDESCPOP_VIEW)
{
    /// <summary>Call it after opening.</summary>
    public void ShowData(T_shop shopGoods) => mainView?.ShowData(shopGoods);
}
