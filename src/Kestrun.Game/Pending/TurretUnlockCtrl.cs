/*
 * Hands its window id to WindowCtrl; SetData does not keep the id it is given.
 */
namespace Kestrun.Game.Screens.Progression;

public sealed class TurretUnlockCtrl() : WindowCtrl<TurretUnlockCtrl, UIBaseWindow>(T_UIItem.UID.TURRETUNLOCK_VIEW)
{
    public void SetData(int id) { }
}
