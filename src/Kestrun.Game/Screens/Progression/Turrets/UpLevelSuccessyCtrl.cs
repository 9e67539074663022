namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the window that celebrates a turret's upgrade.</summary>
public sealed class UpLevelSuccessyCtrl()
    : FamilyWindowCtrl<UpLevelSuccessyCtrl, UpLevelSuccessyView>(T_UIItem.UID.UPLEVELSUCCESSY_VIEW);
