/*
 * Looks up the button and text in OnShow, after which StartOn can hook the button; a click then
 * closes the window through LoginCtrl.
 */
namespace Kestrun.Game.Framework;

/// <summary>The view of the title window.</summary>
public sealed class LoginView : UIBaseWindow
{
    public SceneObject StartButton { get; private set; } = null!;

    public SceneObject TapText { get; private set; } = null!;

    public override void OnShow()
    {
        base.OnShow();
        StartButton = SwapChild("StartButton");
        TapText = SwapChild("Text");
    }

    public void StartOn() => AddBtnClickListener(StartButton, StartCallback);

    public void StartCallback(SceneObject go) => LoginCtrl.Instance.Close();
}
