namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the pop-up that presents a new turret.</summary>
public sealed class TurretUnlockCtrl() : WindowCtrl<TurretUnlockCtrl, TurretUnlockView>(T_UIItem.UID.TURRETUNLOCK_VIEW)
{
    /// <inheritdoc cref="TurretUnlockView.SetData"/>
    public void SetData(int id) => mainView?.SetData(id);
}
