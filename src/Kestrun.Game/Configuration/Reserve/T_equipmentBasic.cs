/*
 * Describes a piece of equipment, in a table keyed by Equipment_id alone.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A piece of equipment.</summary>
public sealed class T_equipmentBasic : TableRow<T_equipmentBasic>
{
    public int Equipment_id;
    public int Equipment_group;
    public int Equipment_rarity;
    public int Equipment_type;
    public string Equipment_icon = "";
    public string Equipment_name = "";
    public string Equipment_desc = "";
    public int Skill_id;
    public int Equipment_levellimit;
    /// <summary>
    /// Has the name of the first half of the key in T_equipmentUpgradeMgr, where a level completes
    /// the pair.
    /// </summary>
    public int Equipment_attribute_group;
    public int Equipment_compose_cost;
}

public sealed class T_equipmentBasicMgr() : RowTable<int, T_equipmentBasic>(row => row.Equipment_id);
