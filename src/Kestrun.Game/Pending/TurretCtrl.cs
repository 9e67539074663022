/*
 * OpenWindow does no work and keeps no state between calls.
 */
namespace Kestrun.Game.Screens.Progression;

public sealed class TurretCtrl : Singleton<TurretCtrl>
{
    public void OpenWindow() { }
}
