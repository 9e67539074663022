namespace Kestrun.Game.Configuration;

/// <summary>A window: its template, its view class and how it stacks.</summary>
public sealed class T_UIItem : TableRow<T_UIItem>
{
    public UID Uid;
    public string Name = "";
    public int BundleType;

    /// <summary>Bundle of the template, below "ui/prefab/".</summary>
    public string Assetbundle = "";

    /// <summary>Name of the template, with or without its bundle in front.</summary>
    public string Res = "";

    /// <summary>Name of the view class.</summary>
    public string Clazz = "";

    /// <summary>0 is never destroyed, 3 lies on the tips layer; 2 stacks, and every other type pushes windows aside.</summary>
    public int Type;

    public int OpenLevel;
    public bool IsMask;

    /// <summary>0 destroys a closed window; any other value only hides it.</summary>
    public int ClearLevel;

    /// <summary>The battle pauses while the window is shown.</summary>
    public bool IsShowBlue;

    /// <summary>The windows and list items of the interface.</summary>
    public enum UID
    {
        NONE = 0,
        LOGIN = 1,
        LOADING = 2,
        TIPS_LOG_VIEW = 3,
        MESSAGE_BOX_WINDOW = 4,
        MAINFIGHT_VIEW = 5,
        OPTION_VIEW = 6,
        SHOP_VIEW = 7,
        ADLOADINGPANEL = 8,
        TECHNOLOGYSHOW_VIEW = 9,
        TECHNOLOGYBAG_VIEW = 10,
        TECHNOLOGYCHANGE_VIEW = 11,
        TECHNOLOGYCHOOSESMALL_VIEW = 12,
        TECHNOLOGYCHOOSEBIG_VIEW = 13,
        TECHNOLOGYRESOLVE_VIEW = 14,
        TECHNOLOGYRESOLVERESULT_VIEW = 15,
        TECHNOLOGYUPGRADE_VIEW = 16,
        TURRET_VIEW = 17,
        TURRETUPLEVEL_VIEW = 18,
        FightFlowUI = 19,
        TOOLUPLEVEL_VIEW = 20,
        UPLEVELSUCCESSY_VIEW = 21,
        SHOPCHESTRESULT_VIEW = 22,
        SHOPDESCPOP_VIEW = 23,
        MAP_VIEW = 24,
        LevelItem = 25,
        AttributeItem = 26,
        AttributeItem2 = 27,
        AttributeItem3 = 28,
        LevellockerItem = 29,
        TowerItem = 30,
        DOUBLEATTACT_VIEW = 31,
        DOUBLEGOLD_VIEW = 32,
        SKILL_VIEW = 33,
        SKILLUNLOCK_VIEW = 34,
        OFFLINE_VIEW = 35,
        RANK_VIEW = 36,
        SIGNIN_VIEW = 37,
        MISSION_VIEW = 38,
        MONSTERDETAIL_VIEW = 39,
        LLIBRARY_VIEW = 40,
        LlibraryItem = 41,
        LEVELFINISH_VIEW = 42,
        RANKCHANGE_VIEW = 43,
        SigninItem = 44,
        RankItem = 45,
        GoodsItem = 46,
        NormalChestItem = 47,
        PartsItem = 48,
        ShopChestResultItem = 49,
        SpecialChestItem = 50,
        LEVELSTART_VIEW = 51,
        MissionItem = 52,
        TechnologyBagItem = 53,
        TechnologyChooseItem = 54,
        TechnologyShowBlueItem = 55,
        TechnologyShowGreenItem = 56,
        TechnologyShowPurpleItem = 57,
        TechnologyShowRedItem = 58,
        TechnologyDescItem = 59,
        TURRETUNLOCK_VIEW = 60,
        GoldAnima = 61,
        LACKMETARIAL_VIEW = 62,
        UNLOCK_TURRET_VIEW = 63,
        DiamondAni = 64,
        GUIDE_VIEW = 65,
        OfflineGoldAnima = 66,
        MESSAGE_BOX_WINDOW_RANK = 67,
    }
}

public sealed class T_UIItemMgr() : RowTable<T_UIItem.UID, T_UIItem>(row => row.Uid);
