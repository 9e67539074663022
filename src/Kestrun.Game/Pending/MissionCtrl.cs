/*
 * OpenWindow does nothing and reports nothing back to its caller.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class MissionCtrl : Singleton<MissionCtrl>
{
    public void OpenWindow() { }
}
