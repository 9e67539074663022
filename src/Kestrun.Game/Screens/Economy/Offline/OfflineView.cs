/*
 * Runs the offline pay window as a thin shell: the OfflinePrefab on the same object works out the
 * amount, pays it and closes the window, and this view only passes showings and outside clicks on
 * to it.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class OfflineCtrl() : WindowCtrl<OfflineCtrl, OfflineView>(T_UIItem.UID.OFFLINE_VIEW);

/// <summary>The window that pays what was earned while the player was away.</summary>
public sealed class OfflineView : UIBaseWindow
{
    private OfflinePrefab offlinePrefab = null!;

    public override void OnShow()
    {
        base.OnShow();
        offlinePrefab = Owner.Require<OfflinePrefab>();
        AddBtnClickListener(offlinePrefab.go_Hide, _ => CloseClickEvent());
    }

    public override void Show()
    {
        base.Show();
        offlinePrefab.Show();
    }

    public void CloseClickEvent() => offlinePrefab.CloseClickEvent();
}
