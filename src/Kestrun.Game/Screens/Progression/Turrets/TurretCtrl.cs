namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the turret collection.</summary>
public sealed class TurretCtrl() : WindowCtrl<TurretCtrl, TurretView>(T_UIItem.UID.TURRET_VIEW);
