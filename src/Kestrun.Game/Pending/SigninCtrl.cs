/*
 * OpenWindow completes without showing a window or raising an event.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class SigninCtrl : Singleton<SigninCtrl>
{
    public void OpenWindow() { }
}
