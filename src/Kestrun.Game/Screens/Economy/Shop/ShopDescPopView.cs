namespace Kestrun.Game.Screens.Economy;

/// <summary>The window that describes a chest offer. Its work is done by <see cref="ShopDescPopViewPrefab"/>.</summary>
public sealed class ShopDescPopView : UIBaseWindow
{
    private ShopDescPopViewPrefab descPopViewPrefab = null!;
    private T_shop? shopGoods;

    public override void OnShow()
    {
        base.OnShow();
        descPopViewPrefab = Owner.Require<ShopDescPopViewPrefab>();
    }

    public override void Show()
    {
        base.Show();
        if (shopGoods is not null)
            descPopViewPrefab.Show(shopGoods);
    }

    public void ShowData(T_shop goods) => descPopViewPrefab.Show(shopGoods = goods);
}
