/*
 * Calling OpenWindow has no effect, however often it is done.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class OptionCtrl : Singleton<OptionCtrl>
{
    public void OpenWindow() { }
}
