namespace Kestrun.Harness;

/// <summary>A player who does, with the pointer, just what the tutorial's finger acts out. Comics play by themselves.</summary>
public sealed class GuideFollower(GameDriver game)
{

    private Gesture? seen;
    private int framesSeen;

    /// <summary>How long the finger must rest before the player acts. The least outlasts the buy button's cool-down.</summary>
    public double ReadingSeconds { get; init; } = 0.5;

    public static bool IsGuideOpen => GuideCtrl.Instance.mainView is { isShow: true };

    /// <summary>The step on the screen; none during a comic and between two steps.</summary>
    public static GuideSpotlight? Spotlight =>
        GuideCtrl.Instance.mainView?.Owner.GetAllInChildren<GuideSpotlight>(includeInactive: false).FirstOrDefault();

    /// <summary>Told of each step just before it is done.</summary>
    public Action<GuideSpotlight>? BeforeStep { get; set; }

    /// <summary>Call it every frame. A tap or a drag runs a few frames of its own.</summary>
    /// <returns>Whether a guide has the screen, so that the caller should keep its hands off.</returns>
    public bool Update()
    {
        if (!IsGuideOpen)
            return false;
        if (RestingStep() is { } step)
            Do(step);
        return true;
    }

    /// <summary>Runs until a finger rests on the screen.</summary>
    public GuideSpotlight WaitForStep(double seconds = 60)
    {
        GuideSpotlight? step = null;
        game.WaitUntil(() => (step = RestingStep()) is not null, seconds, "the tutorial's finger");
        return step!;
    }

    /// <summary>Waits for the next step and does it.</summary>
    public void DoStep() => Do(WaitForStep());

    /// <summary>Follows the tutorial until a guide is finished and its window has closed.</summary>
    public void Finish(T_guide.GUIDE_TYPE guide, double seconds = 120) =>
        game.WaitUntil(() => !Update() && PlayerSaveData.Instance.isOpenGuide(guide), seconds, $"the end of {guide}");

    private GuideSpotlight? RestingStep()
    {
        var step = Spotlight;
        var rests = step is not null && seen is { } before && Vector2.Distance(before.From, step.Gesture.From) < 1;
        (seen, framesSeen) = (step?.Gesture, rests ? framesSeen + 1 : 0);
        return framesSeen >= (int)(ReadingSeconds * Time.FramesPerSecond) ? step : null;
    }

    private void Do(GuideSpotlight step)
    {
        BeforeStep?.Invoke(step);
        seen = null;
        if (step.Gesture is (var from, { } to))
            game.Drag(from, to);
        else
            game.Click(step.Finger.Owner.Position.XY());
    }
}
