namespace Kestrun.Game.Screens.Economy;

public sealed class SigninCtrl() : WindowCtrl<SigninCtrl, SigninView>(T_UIItem.UID.SIGNIN_VIEW);

/// <summary>The window of the daily gift.</summary>
public sealed class SigninView : UIBaseWindow
{
    private SigninPrefab signinPrefab = null!;

    public override void OnShow()
    {
        base.OnShow();
        signinPrefab = Owner.Require<SigninPrefab>();
    }

    public override void Show()
    {
        base.Show();
        signinPrefab.Show();
    }

    /// <summary>
    /// Puts the week's gifts in an unseen copy of the window, so that the renderer makes their pictures ready before the first
    /// opening: a turret card's is decoded as it is drawn, some 2.5 ms, in the opening frame.
    /// </summary>
    internal static void Rehearse(SceneObject copy) => copy.Get<SigninPrefab>()?.Rehearse();
}
