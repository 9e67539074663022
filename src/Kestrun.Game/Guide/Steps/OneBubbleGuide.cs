namespace Kestrun.Game.Guide;

/// <summary>A guide that stays on the battle screen, with one bubble, one finger and one button for all its steps.</summary>
public abstract class OneBubbleGuide : GuideSequence
{
    [Setting] public HintRrefreshPerfab txt_Show { get; set; } = null!;
    [Setting] public Button btn_click { get; set; } = null!;

    protected GuideSpotlight Spotlight => field ??= Owner.Require<GuideSpotlight>();

    protected override void OnWake() => btn_click.Clicked += Press;

    protected abstract void Press();

    protected void AskForTap(T_tips.UID tip)
    {
        Spotlight.ShowTap();
        txt_Show.SetText(tip);
    }
}
