namespace Kestrun.Game.Configuration;

/// <summary>A tutorial guide and when it is due.</summary>
public sealed class T_guide : TableRow<T_guide>
{
    /// <summary>The number under which the finished guide is saved.</summary>
    public int Guide_id;

    public int Guide_level;
    public GUIDE_TYPE Guide_type;
    public GUIDE_TIME_TYPE Guide_time_type;

    /// <summary>A description for the log.</summary>
    public string Guide_unlock = "";

    public string AnalysEventName = "";

    /// <summary>The tutorial's guides.</summary>
    public enum GUIDE_TYPE
    {
        NONE = 0,
        level_Comic_1 = 1,
        level_1 = 2,
        level_Turret = 3,
        level_Shop = 4,
        level_15 = 5,
        level_Auto = 6,
        level_SignIn = 7,
        level_Rank = 8,
        level_50 = 9,
        level_Comic_2 = 10,
        level_Science = 11,
        level_Daily = 12,
        level_Skill = 13,
        level_Compose_4 = 14,
        level_Double = 15,
        level_Fix = 16,
        level_turret = 17,
    }

    /// <summary>When a guide runs: before a level, during it, after winning it, or on request.</summary>
    public enum GUIDE_TIME_TYPE
    {
        NONE = 0,
        comic = 1,
        start = 2,
        finish = 3,
        special = 4,
    }
}

public sealed class T_guideMgr() : RowTable<T_guide.GUIDE_TYPE, T_guide>(row => row.Guide_type);
