namespace Kestrun.Game.Configuration;

/// <summary>A turret kind at one upgrade level.</summary>
public sealed class T_tower : TableRow<T_tower>
{
    public int Id;
    public int TypeID;
    public string Cn_name = "";
    public string En_name = "";

    /// <summary>Quality, 1 to 4.</summary>
    public int Science_type2;

    /// <summary>Family: 1 to 4 fight, 5 is the placing tool and 6 the builder.</summary>
    public int Science_type;

    public int BulletType;
    public int BulletId;

    /// <summary>The upgrade level.</summary>
    public int Lv_star;

    public int Atk;

    /// <summary>Attacks per ten seconds.</summary>
    public int Atk_speed;

    /// <summary>Reach, in scene units.</summary>
    public int AttackDis;

    public int SpecialAttack;

    /// <summary>Splash radius, in scene units.</summary>
    public int AttackRange;

    /// <summary>Poison damage per second.</summary>
    public int Damage_over_time;

    /// <summary>Hundredths of a second, as are SlowTime and Freezetime.</summary>
    public int Dottime;

    /// <summary>Percent of the walking speed.</summary>
    public int Speed_reduce;

    public int SlowTime;
    public int Freezetime;
    public int Crit_chance;

    /// <summary>Damage of a critical hit, in percent of a plain one.</summary>
    public int Crit_atk;

    public int BattlePower;
    public int AtkBar;
    public int DotBar;
    public int SpeedBar;
    public int RangeBar;

    /// <summary>Cost of the next level as "item|count" entries: the card, then parts.</summary>
    public string[] Compose_cost = [];

    public string Buff_cnName = "";
    public string Buff_enName = "";
    public string Buff_cnDesc = "";
    public string Buff_enDesc = "";
    public string DeBuff_Icon = "";
    public string Cn_desc = "";
    public string En_desc = "";
    public string Science_icon = "";
    public MODELID ModelId;
    public int ItemID;
    public string Unlock_desc_cn = "";
    public string Unlock_bullet_decs_cn = "";
    public string Unlock_desc_en = "";
    public string Unlock_bullet_decs_en = "";

    /// <summary>The turret models; matched to <see cref="T_tower_shadow.MODELID"/> by member name.</summary>
    public enum MODELID
    {
        NONE = 0,
        tower_normal_a = 1,
        tower_normal_b = 2,
        tower_normal_c = 3,
        tower_normal_s = 4,
        tower_poison_a = 5,
        tower_poison_b = 6,
        tower_poison_c = 7,
        tower_poison_s = 8,
        tower_frozen_a = 9,
        tower_frozen_b = 10,
        tower_frozen_c = 11,
        tower_frozen_s = 12,
        tower_missile_a = 13,
        tower_missile_b = 14,
        tower_missile_c = 15,
        tower_missile_s = 16,
    }
}

public sealed class T_towerMgr() : PairRowTable<T_tower>(row => (row.TypeID, row.Lv_star));
