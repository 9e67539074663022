namespace Kestrun.Game.Configuration;

/// <summary>A technology card; its id is also its item id.</summary>
public sealed class T_science : TableRow<T_science>
{
    public int Id;

    /// <summary>The upgrade chain.</summary>
    public int Group;

    public int Level;
    public string Science_name = "";

    /// <summary>Card class: 1 attack, 2 defence, 3 assist, 4 elite.</summary>
    public int Science_type;

    public STANDUP_TYPE Standup_type;
    public int Atk;
    public int Poisoning_atk;
    public int Crit_chance;
    public int Atk_speed;
    public int Minus_littleHP;
    public float Item_fall_chance;
    public int Minus_bossHP;

    /// <summary>Seconds added to each auto-merge boost.</summary>
    public int AddTime;

    public int Part_cost_percent;
    public int Resolve_percent;
    public float Add_range;
    public int Offline_income;
    public int Crit_att;
    public int Buy_oneLV;

    /// <summary>Debris for the next level; 0 at the top of a chain.</summary>
    public int Science_compose_cost;

    /// <summary>Debris gained by dismantling.</summary>
    public int Science_resolve;

    public string Cn_desc = "";

    /// <summary>Name of the bonus.</summary>
    public string Upgrad_desc = "";

    public string Science_icon = "";
    public string Science_icon_bg = "";

    /// <summary>The bonus that a card gives, which selects the value field that counts.</summary>
    public enum STANDUP_TYPE
    {
        NONE = 0,
        atk = 1,
        atk_poisoning_atk = 2,
        crit_chance = 3,
        atk_speed = 4,
        poisoning_atk = 5,
        minus_littleHP = 6,
        item_fall_chance = 7,
        minus_bossHP = 8,
        addTime = 9,
        part_cost_percent = 10,
        resolve_percent = 11,
        buy_oneLV = 12,
        offline_income = 13,
        crit_att = 14,
        add_range = 15,
    }
}

public sealed class T_scienceMgr() : RowTable<int, T_science>(row => row.Id);
