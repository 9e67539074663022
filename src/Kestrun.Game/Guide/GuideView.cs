/*
 * Starts the guide that GuideCtrl picks and passes merges and placements on to the board guides.
 * Every start goes through Run, which hides the other guides first. RunOnce records the guide as
 * finished before its first step, while RunSaved stores its type so that GuideCtrl.CheckForceGuide
 * can reopen it. The first comic does neither and is recorded when its last page is done.
 */
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Guide;

/// <summary>The overlay that shows one guide at a time. Most guides count as finished as soon as they start.</summary>
public sealed class GuideView : UIBaseWindow
{
    private const float WatchdogSeconds = 5;

    private readonly TimerSlot timeshowkey = new();

    public GuidePerfab guidePerfab { get; private set; } = null!;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public override void OnShow()
    {
        base.OnShow();
        guidePerfab = Owner.Require<GuidePerfab>();
    }

    /// <summary>A window with no guide in it would pause the battle for good, so it closes itself.</summary>
    public override void Show() => timeshowkey.Once(WatchdogSeconds, () =>
    {
        // Checked a single time, five seconds after Show; a guide that is active by then keeps the
        // window open.
        if (!guidePerfab.CheckShow())
            GuideCtrl.Instance.Remove();
    });

    public void ShowGuideLevelComic1()
    {
        Run(guidePerfab.comic_1);
        guidePerfab.comic_1.guideComicEnd = () =>
        {
            // Recorded only here, so a game left in the middle of the comic does not count it as
            // seen.
            Player.AutoSetGuideLevel(GuideType.level_Comic_1);
            GuideCtrl.Instance.Remove();
        };
    }

    public void ShowGuideLevelComic2()
    {
        RunOnce(GuideType.level_Comic_2, guidePerfab.comic_2);
        guidePerfab.comic_2.guideComicEnd = GuideCtrl.Instance.Remove;
    }

    /// <summary>
    /// The type is set before the steps run because GuideCtrl.CheckGuideNext routes progress by it,
    /// and CheckGuideToMap uses it to keep turrets below level 3 off the slots.
    /// </summary>
    public void ShowGuideLevel1()
    {
        (GuideCtrl.Instance.CurGuideType, GuideCtrl.Instance.isCanGuideClick) = (GuideType.level_1, false);
        RunSaved(GuideType.level_1, guidePerfab.start_1);
    }

    public void ShowGuideCompose4() => RunSaved(GuideType.level_Compose_4, guidePerfab.sp_compose4);

    public void ShowGuideFix() => RunSaved(GuideType.level_Fix, guidePerfab.sp_fix);

    public void ShowGuideLevel10() => RunOnce(GuideType.level_Turret, guidePerfab.finish_10);

    public void ShowGuideLevel14() => RunOnce(GuideType.level_Shop, guidePerfab.start_14);

    public void ShowGuideLevel15() => RunOnce(GuideType.level_15, guidePerfab.finish_15);

    public void ShowGuideLevel21() => RunOnce(GuideType.level_Auto, guidePerfab.start_21);

    public void ShowGuideLevel31() => RunOnce(GuideType.level_Rank, guidePerfab.start_31);

    public void ShowGuideLevel51() => RunOnce(GuideType.level_Science, guidePerfab.start_51);

    public void ShowGuideSkill() => RunOnce(GuideType.level_Skill, guidePerfab.sp_skill);

    public void ShowGuideDouble() => RunOnce(GuideType.level_Double, guidePerfab.sp_double);

    public void ShowGuideSpTurret() => RunOnce(GuideType.level_turret, guidePerfab.sp_turret);

    /// <summary>Any progress moves the first guide on, whatever the key.</summary>
    public void CheckLevel1Next(int key) => guidePerfab.start_1.RunNext();

    public void CheckCompose4Next(int key) => guidePerfab.sp_compose4.RunNext(key);

    public void CheckFixNext() => guidePerfab.sp_fix.RunNext();

    protected override void OnDisable()
    {
        // A check left running could call Remove after the window has gone and wipe the saved
        // progress of a guide begun since.
        timeshowkey.Cancel();
        base.OnDisable();
    }

    private void RunOnce(GuideType type, GuideSequence guide)
    {
        Player.AutoSetGuideLevel(type);
        Run(guide);
    }

    private void RunSaved(GuideType type, GuideSequence guide)
    {
        // Only the type is stored; the saved step stays as it is, so that a guide can pick it up
        // in Begin.
        Player.CurGuideType = type;
        Run(guide);
    }

    private void Run(GuideSequence guide)
    {
        guidePerfab.HideAll();
        guide.RunFirst();
    }
}
