namespace Kestrun.Game.Screens.Progression;

/// <summary>The window in which free copies of a card are dismantled into debris.</summary>
public sealed class TechnologyResolveCtrl()
    : WindowCtrl<TechnologyResolveCtrl, TechnologyResolveView>(T_UIItem.UID.TECHNOLOGYRESOLVE_VIEW)
{
    /// <summary>The number of copies that the open window is set to.</summary>
    public int resovelCount => mainView?.curCount ?? 0;
}
