namespace Kestrun.Game.Guide;

/// <summary>A guide of taps that leads from window to window. Each step is a numbered set of its children.</summary>
public abstract class NumberedGuide : GuideSequence
{
    protected const float ScreenDelay = 0.5f;
    protected const float PanelDelay = 0.2f;

    protected abstract Step[] Steps { get; }

    protected override void OnWake()
    {
        for (int number = 1; number <= Steps.Length; number++)
        {
            int pressed = number;
            Whole(number).SetActive(false);
            Content(number).Find($"btn_step_{number}_click")!.Require<Button>().Clicked += () => Press(pressed);
        }
    }

    protected override void Begin()
    {
        Whole(1).SetActive(true);
        Reveal(1);
    }

    private SceneObject Whole(int number) => Owner.Find($"go_step_{number}")!;

    private SceneObject Content(int number) => number == 1 ? Whole(1) : Whole(number).Find($"go_step_{number}_all")!;

    private void Press(int number)
    {
        Whole(number).SetActive(false);
        Steps[number - 1].Action();
        if (number == Steps.Length)
            End();
        else
            StartStep(Advance(number + 1));
    }

    /// <summary>The step's own image takes every touch while the screen beneath it changes.</summary>
    private IEnumerator<Wait> Advance(int number)
    {
        Image blocker = Whole(number).Require<Image>();
        blocker.Enabled = true;
        Content(number).SetActive(false);
        Whole(number).SetActive(true);
        if (Steps[number - 1].Delay > 0)
            yield return Wait.Seconds(Steps[number - 1].Delay);
        blocker.Enabled = false;
        Reveal(number);
    }

    private void Reveal(int number)
    {
        SceneObject content = Content(number);
        content.SetActive(true);
        content.Require<GuideSpotlight>().ShowTap();
        if (Steps[number - 1].Tip is { } tip)
            content.GetInChildren<HintRrefreshPerfab>()!.SetText(tip);
    }

    /// <param name="Tip">None keeps the template's text.</param>
    /// <param name="Action">What the step's button does.</param>
    /// <param name="Delay">Seconds from the press before, in which the window that it opened comes in.</param>
    protected sealed record Step(T_tips.UID? Tip, Action Action, float Delay = 0);
}
