/*
 * Passes the window's opening, showing and refreshing on to the RankPrefab on its owner. OnShow
 * looks that prefab up, so it must run before Show or Refresh.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class RankCtrl() : WindowCtrl<RankCtrl, RankView>(T_UIItem.UID.RANK_VIEW)
{
    public void Refresh() => mainView?.Refresh();
}

/// <summary>The window of the two leaderboards.</summary>
public sealed class RankView : UIBaseWindow
{
    private RankPrefab rankPrefab = null!;

    public override void OnShow()
    {
        base.OnShow();
        rankPrefab = Owner.Require<RankPrefab>();
    }

    public override void Show()
    {
        base.Show();
        rankPrefab.Show();
    }

    public void Refresh() => rankPrefab.Refresh();
}
