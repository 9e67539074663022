/*
 * Describes what an equipment level gives and costs, with up to five attributes in numbered id and
 * number fields.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The attributes and cost of an equipment level.</summary>
public sealed class T_equipmentUpgrade : TableRow<T_equipmentUpgrade>
{
    public int Equipment_attribute_key;
    public int Equipment_attribute_group;
    public int Equipment_level;
    public int Attribute_id_1;
    public int Attribute_num_1;
    public int Attribute_id_2;
    public int Attribute_num_2;
    public int Attribute_id_3;
    public int Attribute_num_3;
    public int Attribute_id_4;
    public int Attribute_num_4;
    public int Attribute_id_5;
    public int Attribute_num_5;
    public int[] Equipment_upgrade_cost_id = [];
    public int[] Equipment_upgrade_cost_num = [];
}

/// <summary>
/// The key is a pair: a row of attribute group 3 and level 5 is filed under (3, 5), and
/// Equipment_attribute_key plays no part.
/// </summary>
public sealed class T_equipmentUpgradeMgr()
    : PairListTable<T_equipmentUpgrade>(row => (row.Equipment_attribute_group, row.Equipment_level));
