/*
 * OpenWindow is an empty call that leaves the screen as it was.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class RankCtrl : Singleton<RankCtrl>
{
    public void OpenWindow() { }
}
