namespace Kestrun.Game.Screens.Economy;

/// <summary>The shop's window. Its work is done by <see cref="ShopViewPrefab"/>.</summary>
public sealed class ShopView : UIBaseWindow
{
    private ShopViewPrefab shopViewPrefab = null!;

    public override void OnShow()
    {
        base.OnShow();
        shopViewPrefab = Owner.Require<ShopViewPrefab>();
        shopViewPrefab.ShowFirst();
        shopViewPrefab.btn_back.Clicked += CloseWithSound;
    }

    public override void Show()
    {
        base.Show();
        PlayerSaveData.Instance.CheckResetShopTechShow();
        shopViewPrefab.Show();
    }

    public void Refresh() => shopViewPrefab.Show();

    public void HideShopViewStencil() => shopViewPrefab.HideShopViewStencil();

    public void ShowShopViewStencil() => shopViewPrefab.ShowShopViewStencil();

    public void ModelClickFree() => shopViewPrefab.ModelClickFree();
}
