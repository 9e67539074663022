namespace Kestrun.Game.Guide;

/// <summary>A note over the screen, with a button that takes it away.</summary>
public sealed class GuideLayer : UIBaseWindow
{
    public Button CloseButton { get; private set; } = null!;

    public Label Text { get; private set; } = null!;

    /// <summary>Runs once, when the layer is closed.</summary>
    public Action? SelCall { get; set; }

    public override void OnShow()
    {
        base.OnShow();
        CloseButton = SwapButton("CloseButton");
        CloseButton.Owner.SetActive(true);
        CloseButton.Clicked += CloseClickBtn;
        Text = SwapText("Map/Text");
    }

    public void CloseClickBtn()
    {
        Action? call = SelCall;
        SelCall = null;
        call?.Invoke();
        Destroy();
    }
}
