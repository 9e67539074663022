namespace Kestrun.Game.Configuration;

/// <summary>A monster kind.</summary>
public sealed class T_monster : TableRow<T_monster>
{
    public int Rolekey;
    public int RoleLevel;
    public string RoleName = "";
    public string ModelName = "";
    public float ShadowDis;

    /// <summary>Ground height per map; 100 or more sets none.</summary>
    public float[] ShadowDisList = [];

    public int BirthSound;
    public int DieSound;
    public int RunSound;

    /// <summary>2 ordinary, 3 boss.</summary>
    public int RoleType;

    public int HpBasic;

    /// <summary>Walking height above the road.</summary>
    public float High;

    /// <summary>Height above the hit point at which shots aim.</summary>
    public float HighEffct;

    public float HitEffectSize;

    /// <summary>Scene units per second.</summary>
    public int Speed;

    public int Die_aciton;
    public int Die_aciton_boom;
    public int Die_aciton_shock;
    public int Die_aciton_freeze;
    public int WayID;
}

public sealed class T_monsterMgr() : RowTable<int, T_monster>(row => row.Rolekey);
