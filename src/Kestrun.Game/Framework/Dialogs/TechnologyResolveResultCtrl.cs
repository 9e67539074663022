namespace Kestrun.Game.Framework;

/// <summary>The popup that shows one item which the player has just been given.</summary>
public sealed class TechnologyResolveResultCtrl()
    : WindowCtrl<TechnologyResolveResultCtrl, TechnologyResolveResultView>(T_UIItem.UID.TECHNOLOGYRESOLVERESULT_VIEW)
{
    public void ShowData(ItemData itemData)
    {
        OpenWindow();
        mainView?.ShowData(itemData);
    }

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
}
