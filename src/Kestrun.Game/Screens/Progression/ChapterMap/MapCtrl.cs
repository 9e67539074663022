namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the chapter map, whose closing loads the next chapter's scene when one is due.</summary>
public sealed class MapCtrl() : WindowCtrl<MapCtrl, MapView>(T_UIItem.UID.MAP_VIEW)
{
    /// <summary>Whether pressing the current chapter closes the window.</summary>
    public bool isItemCloseView { get; private set; }

    /// <summary>Without its close button, the map is left by pressing the current chapter.</summary>
    public void SetShowCloseBtn(bool isShow)
    {
        if (mainView is null)
            return;
        mainView.ShowCloseBtn(isShow);
        isItemCloseView = !isShow;
    }

    public override void OnDisable()
    {
        MainGameMgr.Existing?.CheckLoadNewMap();
        isItemCloseView = false;
    }
}
