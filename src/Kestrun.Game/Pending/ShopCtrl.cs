namespace Kestrun.Game.Screens.Economy;

public sealed class ShopCtrl : Singleton<ShopCtrl>
{
    public void HideShopViewStencil() { }

    public void ShowShopViewStencil() { }
}
