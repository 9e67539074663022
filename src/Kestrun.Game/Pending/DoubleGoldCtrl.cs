/*
 * OpenWindow has an empty body, so calling it shows and changes nothing.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class DoubleGoldCtrl : Singleton<DoubleGoldCtrl>
{
    public void OpenWindow() { }
}
