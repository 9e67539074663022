namespace Kestrun.Game.Configuration;

/// <summary>One step of a mission chain.</summary>
public sealed class T_daily : TableRow<T_daily>
{
    /// <summary>The chain.</summary>
    public int TaskType;

    public int Level;

    /// <summary>1 daily, 2 lasting.</summary>
    public int Type;

    public int FunctionID;

    /// <summary>The goal, then the level threshold of the counters that have one.</summary>
    public int[] FunctionDemand = [];

    public string TaskName = "";

    /// <summary>Item id and count.</summary>
    public int[] Reward = [];

    public int Open_Chapter;
    public DAILYTYPE DailyType;

    /// <summary>The mission counters. Those that begin with "Everyday" are cleared each day.</summary>
    public enum DAILYTYPE
    {
        NONE = 0,
        EverydayLevel = 1,
        EverydayBuyTower = 2,
        EverydayLevelAD = 3,
        EverydayAccomplish = 4,
        KillDogface = 5,
        ADDoubleGold = 6,
        ADDoubleATK = 7,
        ADDoubleMerge = 8,
        BuyTower = 9,
        HasTechnology1 = 10,
        HasTechnology2 = 11,
        HasTechnology3 = 12,
        CompoundTower = 13,
        ADHarvest = 14,
        HasStarTower = 15,
        KillBoss = 16,
        BuilderLevel = 17,
        PassLevel = 18,
        HasTower = 19,
        PassChapter = 20,
    }
}

public sealed class T_dailyMgr() : PairRowTable<T_daily>(row => (row.TaskType, row.Level));
