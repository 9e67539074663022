using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Guide;

/// <summary>Runs the tutorial's window and tells the battle which guide is under way.</summary>
public sealed partial class GuideCtrl() : WindowCtrl<GuideCtrl, GuideView>(T_UIItem.UID.GUIDE_VIEW)
{
    private const int FirstGuideSlotLevel = 3;

    /// <summary>The guide that <see cref="openCallBack"/> will show.</summary>
    private GuideType queuedType;

    /// <summary>The guide in the window, if it is one of the three that must be completed.</summary>
    public GuideType CurGuideType { get; set; }

    /// <summary>Whether the running guide has come to a step that asks for a drag.</summary>
    public bool isCanGuideClick { get; set; }

    /// <summary>Starts the guide whose window waits in the pop-up queue.</summary>
    public Action? openCallBack { get; set; }

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public override void OpenWindow(object?[]? Params = null)
    {
        Action? show = openCallBack;
        (openCallBack, queuedType) = (null, GuideType.NONE);
        base.OpenWindow();
        show?.Invoke();
    }

    /// <summary>Ends the guide, so that it does not resume after a restart.</summary>
    public override void Remove()
    {
        // Cleared first: closing may start the next guide, which saves its own progress.
        (Player.CurGuideIndex, Player.CurGuideType) = (0, GuideType.NONE);
        Close();
    }

    public override void OnDisable()
    {
        (CurGuideType, isCanGuideClick) = (GuideType.NONE, false);
        base.OnDisable();
    }

    /// <summary>Whether a turret of that merge level may be put on a slot.</summary>
    public bool CheckGuideToMap(int level) => CurGuideType != GuideType.level_1 || level >= FirstGuideSlotLevel;

    /// <summary>Whether a turret that stands in such a place may be picked up.</summary>
    public bool CheckGuideUpArrow(PosType posType) =>
        posType != PosType.Map || CurGuideType is not (GuideType.level_Fix or GuideType.level_Compose_4);

    /// <param name="key">The level that a merge has made, or 0 when a turret was put on a free slot.</param>
    public void CheckGuideNext(int key)
    {
        if (CurGuideType == GuideType.level_1)
            mainView?.CheckLevel1Next(key);
        else if (CurGuideType == GuideType.level_Compose_4)
            mainView?.CheckCompose4Next(key);
        else if (CurGuideType == GuideType.level_Fix && key == 0 && isCanGuideClick)
            mainView?.CheckFixNext();
    }
}
