namespace Kestrun.Game.Configuration;

/// <summary>The bonus totals, in percent, that a family and quality has from one upgrade level on.</summary>
public sealed class T_tower_star : TableRow<T_tower_star>
{
    public int Id;
    public string Cn_name = "";

    /// <summary>Family.</summary>
    public int Science_type;

    /// <summary>Quality.</summary>
    public int Science_type2;

    public int Unlock_star;
    public string[] Attribute = [];
    public int Atk;
    public int Atk_speed;
    public int Atk_range;
    public int Cri_dmg;
    public int Dmg_range;
    public string PassiveText = "";

    /// <summary>Sprite name of the bonus icon.</summary>
    public string Sraricon = "";
}

public sealed class T_tower_starMgr() : ListTable<int, T_tower_star>(row => row.Science_type);
