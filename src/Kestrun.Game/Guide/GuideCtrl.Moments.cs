using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Guide;

// Which guide opens at which moment. Each check answers whether its caller must wait for the guide's window to close.
public sealed partial class GuideCtrl
{
    private const int BuilderGuideGraceLevels = 2;
    private const int LastLineUpGuideLevel = 27;

    private static MainFightCtrl BattleScreen => MainFightCtrl.Instance;

    // Over a window or the slot panel a guide would block the way out, and point at something that cannot be seen.
    private static bool IsBattleInView => UIManager.Instance.GetIsMainShow() && !WindowsQueue.Instance.prohibitDequeue
        && !WindowsQueue.Instance.IsWaitingForHands;

    /// <summary>A guide that an event brings, waiting for the player to finish a gesture; none when none waits.</summary>
    private GuideType waitingForHands;

    /// <summary>Before a level's banner: the comics.</summary>
    public bool CheckShowGuideStart(T_guide row)
    {
        if (row.Guide_type is not (GuideType.level_Comic_1 or GuideType.level_Comic_2))
            return false;
        Log.Info(row.Guide_type == GuideType.level_Comic_1 ? "新手引导,漫画1" : "新手引导,漫画2");
        AudioManager.instance.PlayBgMusic(SoundId.ComicMusic);
        return OpenNow(row.Guide_type);
    }

    /// <summary>Resumes the guide in which the game was left.</summary>
    public bool CheckForceGuide()
    {
        GuideType saved = Player.CurGuideType;
        if (saved is not (GuideType.level_1 or GuideType.level_Compose_4 or GuideType.level_Fix))
            return false;
        Log.Info($"新手引导,{saved}");
        return OpenNow(saved);
    }

    /// <summary>After a level's banner, before its wave.</summary>
    public bool CheckShowGuideMiddle(T_guide row)
    {
        switch (row.Guide_type)
        {
            case GuideType.level_1 or GuideType.level_Shop or GuideType.level_Auto or GuideType.level_Rank
                or GuideType.level_Science:
                return Queue(row.Guide_type);
            case GuideType.level_SignIn:
                QueueFeature(row.Guide_type, SigninCtrl.Instance.OpenWindow);
                BattleScreen.ShowSignInItem(true);
                return false;
            case GuideType.level_Daily:
                QueueFeature(row.Guide_type, MissionCtrl.Instance.OpenWindow);
                BattleScreen.ShowDailyItem(true);
                return false;
            default:
                return false;
        }
    }

    /// <summary>After a won level.</summary>
    public bool CheckShowGuideEnd(T_guide row) => row.Guide_type switch
    {
        GuideType.level_Turret => Queue(row.Guide_type),
        GuideType.level_15 => Player.maxLevel <= row.Guide_level + BuilderGuideGraceLevels && Queue(row.Guide_type),
        _ => false,
    };

    /// <summary>Offers a guide that an event brings, unless it is finished.</summary>
    public bool CheckSpecialGuide(GuideType type)
    {
        if (Config.guide.GetData(type) is not { } row || Player.isOpenGuide(type))
            return false;
        Log.Info("检查特殊的新手引导：" + row.Guide_unlock);
        return CheckShowGuideSpecial(row);
    }

    public bool CheckShowGuideSpecial(T_guide row)
    {
        GuideType type = row.Guide_type;
        switch (type)
        {
            case GuideType.level_Skill when IsBattleInView:
                OpenWhenHandsAreFree(type, IsSkillGuideDue);
                return false;
            case GuideType.level_Compose_4 when IsMergeGuideDue():
                OpenWhenHandsAreFree(type, IsMergeGuideDue);
                return true;
            case GuideType.level_Double when Player.IsLevelStartDouble():
                return Queue(type);
            case GuideType.level_Fix:
                Log.Info($"新手引导,压入：{type}");
                return OpenNow(type);
            case GuideType.level_turret when Player.maxLevel <= LastLineUpGuideLevel:
                Queue(type);
                return false;
            default:
                return false;
        }
    }

    // A press held on the skill button while it charges casts the skill when it is let go, and the guide would then point at
    // a skill that cannot be cast. It waits for the next charge instead.
    private static bool IsSkillGuideDue() => IsBattleInView && Player.useSkillInfo is { cdTime: >= SkillInfo.FullCharge };

    private static bool IsMergeGuideDue() =>
        Player.isOpenGuide(GuideType.level_1) && IsBattleInView && MainGameMgr.instance.CheckGuideCompose4();

    /// <summary>
    /// Opens a guide that an event brings, once the player has let go of what the pointer holds. By then the board may have
    /// changed, so the guide is asked again whether it is still due.
    /// </summary>
    private void OpenWhenHandsAreFree(GuideType type, Func<bool> isStillDue)
    {
        if (waitingForHands == type)
            return;
        waitingForHands = type;
        WindowsQueue.Instance.WhenHandsAreFree(() =>
        {
            waitingForHands = GuideType.NONE;
            if (Player.isOpenGuide(type) || mainView is { isShow: true } || !isStillDue())
                return;
            Log.Info($"新手引导,{type}");
            Open(type);
        });
    }

    /// <summary>A feature whose own window is all the introduction it needs.</summary>
    private static void QueueFeature(GuideType type, WindowsQueue.OpenWindowsMethod open)
    {
        Log.Info($"新手引导,压入：{type}");
        WindowsQueue.Instance.Enqueue(open, []);
        Player.AutoSetGuideLevel(type);
    }

    /// <summary>
    /// Opens a guide outside the pop-up queue: at once, or once the player has let go of what the pointer holds. False when it
    /// opened at once, found nothing to ask for and has ended already. A guide that waits counts as open: its close action
    /// runs when it goes, or, should it end as it opens, then.
    /// </summary>
    private bool OpenNow(GuideType type)
    {
        if (WindowsQueue.Instance.AreHandsFree)
            return Open(type);
        WindowsQueue.Instance.WhenHandsAreFree(() =>
        {
            if (Open(type))
                return;
            Action? next = CallBack;
            CallBack = null;
            next?.Invoke();
        });
        return true;
    }

    private bool Open(GuideType type)
    {
        // Not this class's OpenWindow: a queued guide keeps its turn.
        base.OpenWindow();
        Show(type);
        return mainView is { isShow: true };
    }

    private bool Queue(GuideType type)
    {
        // A win and the chest that it pays can both ask for one guide.
        if (queuedType == type)
            return true;
        Log.Info($"新手引导,压入：{type}");
        queuedType = type;
        openCallBack = () =>
        {
            if (type != GuideType.level_turret)
                Log.Info($"新手引导,弹出：{type}");
            Show(type);
        };
        WindowsQueue.Instance.Enqueue(OpenWindow, []);
        return true;
    }

    /// <summary>Unlocks what a guide leads to, and starts its steps.</summary>
    private void Show(GuideType type)
    {
        if (mainView is not { } view)
            return;
        switch (type)
        {
            case GuideType.level_Comic_1:
                view.ShowGuideLevelComic1();
                break;
            case GuideType.level_Comic_2:
                view.ShowGuideLevelComic2();
                break;
            case GuideType.level_1:
                view.ShowGuideLevel1();
                break;
            case GuideType.level_Compose_4:
                (CurGuideType, isCanGuideClick) = (type, true);
                view.ShowGuideCompose4();
                break;
            case GuideType.level_Fix:
                CurGuideType = type;
                view.ShowGuideFix();
                break;
            case GuideType.level_Skill:
                view.ShowGuideSkill();
                break;
            case GuideType.level_Turret:
                BattleScreen.ShowTurrentItem(true);
                view.ShowGuideLevel10();
                break;
            case GuideType.level_Double:
                BattleScreen.ShowDoubleItem(true);
                view.ShowGuideDouble();
                break;
            case GuideType.level_Shop:
                BattleScreen.ShowShopItem(true);
                view.ShowGuideLevel14();
                break;
            case GuideType.level_15:
                view.ShowGuideLevel15();
                break;
            case GuideType.level_turret:
                view.ShowGuideSpTurret();
                break;
            case GuideType.level_Auto:
                BattleScreen.ShowAutoItem(true);
                view.ShowGuideLevel21();
                break;
            case GuideType.level_Rank:
                BattleScreen.ShowRankItem(true);
                view.ShowGuideLevel31();
                break;
            case GuideType.level_Science:
                BattleScreen.ShowScienceItem(true);
                view.ShowGuideLevel51();
                break;
        }
    }
}
