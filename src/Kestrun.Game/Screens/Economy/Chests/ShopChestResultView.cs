namespace Kestrun.Game.Screens.Economy;

/// <summary>The window in which an egg or a box is opened. Its work is done by <see cref="ShopChestResultViewPrefab"/>.</summary>
public sealed class ShopChestResultView : UIBaseWindow
{
    private ShopChestResultViewPrefab shopChestResultView = null!;

    public override void OnShow()
    {
        base.OnShow();
        shopChestResultView = Owner.Require<ShopChestResultViewPrefab>();
    }

    public override void Show()
    {
        base.Show();
        shopChestResultView.Show();
    }

    public void SetData(List<ItemData> list, int type, int boxtype) => shopChestResultView.SetData(list, type, boxtype);

    public void ShowAdditon(List<ItemData> list) => shopChestResultView.ShowAdditon(list);
}
