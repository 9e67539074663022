namespace Kestrun.Game.Framework;

/// <summary>A title window with one start button.</summary>
public sealed class LoginCtrl() : WindowCtrl<LoginCtrl, LoginView>(T_UIItem.UID.LOGIN)
{
    /// <summary>Arms the start button.</summary>
    public void Start() => mainView?.StartOn();
}
