/*
 * Opens the rename window and hands each showing to the RankChangePrefab on the same object, which
 * unlocks the form and focuses the name field.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class RankChangeCtrl() : WindowCtrl<RankChangeCtrl, RankChangeView>(T_UIItem.UID.RANKCHANGE_VIEW);

/// <summary>The window of the one free rename.</summary>
public sealed class RankChangeView : UIBaseWindow
{
    private RankChangePrefab _rankChangePrefab = null!;

    public override void OnShow()
    {
        base.OnShow();
        _rankChangePrefab = Owner.Require<RankChangePrefab>();
    }

    public override void Show()
    {
        base.Show();
        _rankChangePrefab.Show();
    }
}
