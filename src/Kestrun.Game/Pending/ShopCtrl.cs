/*
 * Reports 0 from CheckRedDot each time; the other calls have no effect.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class ShopCtrl : Singleton<ShopCtrl>
{
    public void OpenWindow() { }

    public int CheckRedDot() => 0;

    public void HideShopViewStencil() { }

    public void ShowShopViewStencil() { }
}
