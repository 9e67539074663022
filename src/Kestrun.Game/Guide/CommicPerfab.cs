namespace Kestrun.Game.Guide;

/// <summary>
/// A comic whose pages fade in one after another and stay. A tap hurries the page that is coming in, and a message box over
/// the comic holds it.
/// </summary>
public sealed class CommicPerfab : GuideSequence
{
    private bool isCanNext;
    private int runIndex;
    private Tween? _curTween;

    [Setting] public FadeGroup[] go_step { get; set; } = [];
    [Setting] public Button btn_click { get; set; } = null!;
    [Setting] public float waitTimeFast { get; set; } = 0.2f;
    [Setting] public float waitTimeNormal { get; set; } = 1.5f;

    /// <summary>Tells the player what a tap does: it hurries a page, and on the last one it closes the comic.</summary>
    [Setting] public Label? txt_hint { get; set; }

    [Setting] public string hurryHint { get; set; } = "";

    [Setting] public string lastPageHint { get; set; } = "";

    /// <summary>Runs once, after the last page.</summary>
    public Action? guideComicEnd { get; set; }

    public void HideAll()
    {
        foreach (FadeGroup page in go_step)
            page.Owner.SetActive(false);
    }

    /// <summary>Whether a message box, such as the question whether to quit, is drawn over the comic.</summary>
    private static bool IsCovered => UIManager.Instance.GetIsShow(T_UIItem.UID.MESSAGE_BOX_WINDOW)
        || UIManager.Instance.GetIsShow(T_UIItem.UID.MESSAGE_BOX_WINDOW_RANK);

    protected override void OnWake() => btn_click.Clicked += Hurry;

    /// <summary>The page that is coming in waits while a box covers it, so that no page goes by unseen.</summary>
    protected override void Update() => _curTween?.TimeScale = IsCovered ? 0 : 1;

    protected override void OnDisable() => _curTween?.Kill();

    protected override void Begin()
    {
        HideAll();
        runIndex = -1;
        NextPage();
    }

    private void NextPage()
    {
        isCanNext = ++runIndex < go_step.Length;
        if (!isCanNext)
        {
            Finish();
            return;
        }

        txt_hint?.Text = runIndex == go_step.Length - 1 ? lastPageHint : hurryHint;
        go_step[runIndex].Alpha = 0;
        go_step[runIndex].Owner.SetActive(true);
        FadeIn(waitTimeNormal);
    }

    private void Hurry()
    {
        if (!isCanNext)
            return;
        isCanNext = false;
        FadeIn(waitTimeFast);
    }

    private void FadeIn(float seconds)
    {
        _curTween?.Kill();
        _curTween = go_step[runIndex].FadeTo(1, seconds).WithEase(Ease.OutCubic).OnComplete(NextPage);
    }

    private void Finish()
    {
        Action? end = guideComicEnd;
        guideComicEnd = null;
        Owner.SetActive(false);
        end?.Invoke();
    }
}
