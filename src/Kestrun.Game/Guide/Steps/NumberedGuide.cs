namespace Kestrun.Game.Guide;

/// <summary>
/// A guide of taps that leads from window to window. Each step is a numbered set of its children. The finger never rests on a
/// control that cannot do what the guide says: where one of the steps to come could not act, such as an upgrade whose cost is
/// not held, the guide ends instead of showing its next step, or its first.
/// </summary>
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
        if (!CanActFrom(number))
        {
            End();
            return;
        }
        SceneObject content = Content(number);
        content.SetActive(true);
        content.Require<GuideSpotlight>().ShowTap();
        if (Steps[number - 1].Tip is { } tip)
            content.GetInChildren<HintRrefreshPerfab>()!.SetText(tip);
    }

    /// <summary>Whether this step and every one after it can still do what it says.</summary>
    private bool CanActFrom(int number)
    {
        for (int later = number; later <= Steps.Length; later++)
        {
            if (Steps[later - 1].CanAct?.Invoke() == false)
                return false;
        }
        return true;
    }

    /// <param name="Tip">None keeps the template's text.</param>
    /// <param name="Action">What the step's button does.</param>
    /// <param name="Delay">Seconds from the press before, in which the window that it opened comes in.</param>
    /// <param name="CanAct">Whether the control that the step points at can do what the step says; none if it always can.</param>
    protected sealed record Step(T_tips.UID? Tip, Action Action, float Delay = 0, Func<bool>? CanAct = null);
}
