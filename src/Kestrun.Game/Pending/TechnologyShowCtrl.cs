/*
 * OpenWindow has no effect, so no window follows the call.
 */
namespace Kestrun.Game.Screens.Progression;

public sealed class TechnologyShowCtrl : Singleton<TechnologyShowCtrl>
{
    public void OpenWindow() { }
}
