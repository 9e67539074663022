/*
 * Describes the weighted entries of skill lists, grouped by Skill_list_id so that a list can have
 * several entries.
 */
namespace Kestrun.Game.Configuration;

/// <summary>An entry of a skill list.</summary>
public sealed class T_skillList : TableRow<T_skillList>
{
    public int Skill_list_id;
    public int Skill_type;
    public int Passive_id;
    public string[] Skill_requirements = [];
    public int Top_number;
    public int Reward_weight;
}

public sealed class T_skillListMgr() : ListTable<int, T_skillList>(row => row.Skill_list_id);
