namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the level's opening banner. Its close action starts the wave.</summary>
public sealed class LevelstartCtrl() : WindowCtrl<LevelstartCtrl, LevelstartView>(T_UIItem.UID.LEVELSTART_VIEW);

/// <summary>The banner that announces a level or a boss, and closes itself.</summary>
public sealed class LevelstartView : UIBaseWindow
{
    private const float FoldSeconds = 0.2f;
    private const float LevelSeconds = 1;
    private const float BossSeconds = 1.5f;

    private readonly TimerSlot timer = new();
    private SceneObject go_normallevelObject = null!;
    private SceneObject go_bosslevelObject = null!;
    private Label la_numText = null!;

    public override void OnShow()
    {
        base.OnShow();
        go_normallevelObject = SwapChild("go_normallevelObject");
        go_bosslevelObject = SwapChild("go_bosslevelObject");
        la_numText = SwapText("go_normallevelObject/la_numText");
    }

    public override void Show()
    {
        T_mapChapterNormal level = Config.mapChapterNormal[PlayerSaveData.Instance.curLevel];
        bool isBoss = level.IsBoss == 1;
        go_normallevelObject.SetActive(!isBoss);
        go_bosslevelObject.SetActive(isBoss);
        la_numText.Text = $"{level.Chapter}";

        // The battle goes on being played under the banner, unless a guide is about to take it: it finds the board as the
        // banner found it.
        Owner.GetOrAdd<FadeGroup>().TakesHits = PlayerSaveData.Instance.IsGuideDueAtStart;
        StartStep(Unfold(isBoss));
    }

    /// <summary>Announces the level that is current now from the beginning, in place of the one shown.</summary>
    public void Announce()
    {
        StopAllSteps();
        timer.Cancel();
        go_normallevelObject.KillTweens();
        Show();
    }

    /// <summary>Unfolds the banner.</summary>
    public void PlayerAnimation1()
    {
        go_normallevelObject.LocalScale = new Vector3(1, 0, 1);
        go_normallevelObject.ScaleYTo(1, FoldSeconds).WithEase(Ease.InOutElastic);
    }

    /// <summary>Folds it away after a while, and closes the window.</summary>
    public void PlayerAnimation2() =>
        timer.OnceUnlessSet(LevelSeconds, () => go_normallevelObject.ScaleYTo(0, FoldSeconds).OnComplete(OnClose));

    protected override void OnDisable()
    {
        timer.Cancel();
        go_normallevelObject?.KillTweens();
        base.OnDisable();
    }

    private IEnumerator<Wait> Unfold(bool isBoss)
    {
        // A run's first banner opens behind the loading screen, where its time would run out unseen.
        while (LoadingUI.IsCovering)
            yield return Wait.NextFrame;

        AudioManager.instance.PlaySound(isBoss ? SoundId.BossStart : SoundId.LevelStart);
        if (isBoss)
        {
            go_bosslevelObject.Restart();
            timer.OnceUnlessSet(BossSeconds, OnClose);
        }
        else
        {
            PlayerAnimation1();
            PlayerAnimation2();
        }
    }
}
