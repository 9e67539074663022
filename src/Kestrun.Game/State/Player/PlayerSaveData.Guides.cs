using GuideMoment = Kestrun.Game.Configuration.T_guide.GUIDE_TIME_TYPE;
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.State;

public sealed partial class PlayerSaveData
{
    private readonly SavedJson<List<int>> finishedGuides = new(nameof(guideTypeList), () => []);

    /// <summary>The ids of the finished guides, as a list of the caller's own.</summary>
    public List<int> guideTypeList { get => [.. finishedGuides.Value]; set => finishedGuides.Value = [.. value]; }

    /// <summary>The forced guide in progress, which resumes after a restart.</summary>
    public GuideType CurGuideType { get => (GuideType)ReadInt(); set => WriteInt((int)value); }

    public int CurGuideIndex { get => ReadInt(); set => WriteInt(value); }

    /// <summary>Marks a guide as finished.</summary>
    public void AutoSetGuideLevel(GuideType type)
    {
        if (Config.guide.GetData(type) is not { } guide || IsFinished(guide))
            return;
        CoreMgr.AnalysEvent(guide.AnalysEventName);
        guideTypeList = [.. finishedGuides.Value, guide.Guide_id];
    }

    /// <summary>Whether a guide is finished.</summary>
    public bool isOpenGuide(GuideType type) => Config.guide.GetData(type) is { } guide && IsFinished(guide);

    /// <summary>Offers the comic that is due before this level. Like the next two, true when a guide took over.</summary>
    public bool CheckShowGuideStart() =>
        DueGuide(maxLevel, GuideMoment.comic) is { } guide && GuideCtrl.Instance.CheckShowGuideStart(guide);

    /// <summary>
    /// Whether a guide may take over as this level's banner goes: a forced one in progress, or one due before the wave. It
    /// starts nothing.
    /// </summary>
    public bool IsGuideDueAtStart =>
        CurGuideType is GuideType.level_1 or GuideType.level_Compose_4 or GuideType.level_Fix
        || DueGuide(maxLevel, GuideMoment.start) is not null;

    /// <summary>Resumes a forced guide, or offers the one that is due before the wave.</summary>
    public bool CheckShowGuideMiddle() =>
        GuideCtrl.Instance.CheckForceGuide()
        || (DueGuide(maxLevel, GuideMoment.start) is { } guide && GuideCtrl.Instance.CheckShowGuideMiddle(guide));

    /// <summary>Offers the guide that is due after the level just won.</summary>
    public bool CheckShowGuideEnd() =>
        DueGuide(maxLevel - 1, GuideMoment.finish) is { } guide && GuideCtrl.Instance.CheckShowGuideEnd(guide);

    /// <summary>Offers the merge guide, which follows the first guide. Always false.</summary>
    public bool CheckSpecialCompose4()
    {
        if (isOpenGuide(GuideType.level_1) && !isOpenGuide(GuideType.level_Compose_4))
            GuideCtrl.Instance.CheckSpecialGuide(GuideType.level_Compose_4);
        return false;
    }

    /// <summary>Offers the builder's upgrade guide once its cards are there. Always false.</summary>
    public bool CheckSp15()
    {
        if (Config.guide.GetData(GuideType.level_15) is { } guide && !IsFinished(guide) && IsBuildCardNum())
            GuideCtrl.Instance.CheckShowGuideEnd(guide);
        return false;
    }

    /// <summary>Offers the line-up guide once there are two poison turrets to choose from. Always false.</summary>
    public bool CheckSpTurret()
    {
        bool isReady = towerData.isHasGreenTowerQuality12();
        Log.Info(isReady ? "检测强酸炮开启" : "检测强酸炮还没开");
        if (isReady)
            GuideCtrl.Instance.CheckSpecialGuide(GuideType.level_turret);
        return false;
    }

    /// <summary>Whether the cards for the builder's first upgrade are held.</summary>
    public bool IsBuildCardNum() => goodsData.GetCout(ItemId.BuilderCard) > 2;

    /// <summary>Whether the player is far enough for the boost guide.</summary>
    public bool IsLevelStartDouble() => maxLevel > Config.guide.GetData(GuideType.level_Double)?.Guide_level;

    private bool IsFinished(T_guide guide) => finishedGuides.IsStored && finishedGuides.Value.Contains(guide.Guide_id);

    private T_guide? DueGuide(int level, GuideMoment moment)
    {
        T_guide? guide = Config.guide.itemData.Values
            .FirstOrDefault(row => row.Guide_level == level && row.Guide_time_type == moment);
        return guide is null || guide.Guide_type == GuideType.NONE || IsFinished(guide) ? null : guide;
    }
}
