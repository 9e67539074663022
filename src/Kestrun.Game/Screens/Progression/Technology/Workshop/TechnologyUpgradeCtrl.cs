namespace Kestrun.Game.Screens.Progression;

/// <summary>The window in which debris turns a card into the next of its chain.</summary>
public sealed class TechnologyUpgradeCtrl()
    : WindowCtrl<TechnologyUpgradeCtrl, TechnologyUpgradeView>(T_UIItem.UID.TECHNOLOGYUPGRADE_VIEW)
{
    /// <summary>The card is the one in a slot, not a free copy from the bag.</summary>
    public bool isShow { get; private set; }

    public void SetIsShow(bool isShow) => this.isShow = isShow;
}
