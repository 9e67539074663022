/*
 * OpenWindow returns at once, so callers cannot count on a window afterwards.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class LlibraryCtrl : Singleton<LlibraryCtrl>
{
    public void OpenWindow() { }
}
