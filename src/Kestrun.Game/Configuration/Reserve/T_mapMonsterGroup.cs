/*
 * Describes enemy groups as arrays of text, in a table grouped by Enermy_id.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A group of enemies.</summary>
public sealed class T_mapMonsterGroup : TableRow<T_mapMonsterGroup>
{
    public int Enermy_id;
    public string[] Enermy_group = [];
    public int Monster_force_time;
}

public sealed class T_mapMonsterGroupMgr() : ListTable<int, T_mapMonsterGroup>(row => row.Enermy_id);
