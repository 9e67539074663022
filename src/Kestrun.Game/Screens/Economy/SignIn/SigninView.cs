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
}
