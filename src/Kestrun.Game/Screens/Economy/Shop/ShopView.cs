namespace Kestrun.Game.Screens.Economy;

/// <summary>The shop's window. Its work is done by <see cref="ShopViewPrefab"/>.</summary>
public sealed class ShopView : UIBaseWindow
{
    private ShopViewPrefab shopViewPrefab = null!;

    /// <summary>
    /// Puts the offers of an opening in an unseen copy of the shop, so that the renderer has drawn their text ahead: a text's
    /// glyphs are drawn the first time that they are shown at their size, and those of the offers, prices and counts that the
    /// shop's code fills in had taken some 2 ms of its first opening frame.
    /// </summary>
    internal static void Rehearse(SceneObject copy) => copy.Get<ShopViewPrefab>()?.Rehearse();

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
