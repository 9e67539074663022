/*
 * Shows an icon that fades out and in, and a line of text whose dots change, both looping until
 * the window is disabled. OnShow finds the two parts, which Show needs before it can start the
 * sequences.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class ADLoadingPanelCtrl() : WindowCtrl<ADLoadingPanelCtrl, ADLoadingPanel>(T_UIItem.UID.ADLOADINGPANEL);

/// <summary>A window to show while a video loads.</summary>
public sealed class ADLoadingPanel : UIBaseWindow
{
    private static readonly IReadOnlyList<string> Texts =
        ["Connecting....", "Connecting.....", "Connecting......", "Connecting..."];

    private Image ImageIcon = null!;
    private Label TextConect = null!;
    private Sequence? seMove;
    private Sequence? seText;

    public override void OnShow()
    {
        base.OnShow();
        ImageIcon = SwapImage("Body/Image");
        TextConect = SwapText("Body/Text");
    }

    public override void Show()
    {
        base.Show();
        // Neither loop ends by itself, so a second Show without this would leave two sequences
        // driving the same image and label.
        StopAnimation();
        ImageIcon.Color = Color.White;
        seMove = new Sequence(Owner).Append(ImageIcon.FadeTo(0, 1)).Append(ImageIcon.FadeTo(1, 1)).WithLoops(Tween.Forever);
        seText = new Sequence(Owner);
        // Each text waits 0.1 seconds before it appears, so the four take 0.4 seconds a round.
        foreach (string text in Texts)
            seText.AppendInterval(0.1f).AppendCallback(() => TextConect.Text = text);
        seText.WithLoops(Tween.Forever);
    }

    protected override void OnDisable()
    {
        StopAnimation();
        base.OnDisable();
    }

    private void StopAnimation()
    {
        seMove?.Kill();
        seText?.Kill();
        seMove = seText = null;
    }
}
