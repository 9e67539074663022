/*
 * Describes a special map through its first, last and monster rooms, in a table keyed by
 * Special_map_id.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A special map made of rooms.</summary>
public sealed class T_fixedMap : TableRow<T_fixedMap>
{
    public int Special_map_id;
    public string Map_struct = "";
    public int First_room_id;
    public int Last_room_id;
    /// <summary>
    /// Empty, not null, in a new row.
    /// </summary>
    public int[] Monster_room_id = [];
    public int[] Enermy_group = [];
}

public sealed class T_fixedMapMgr() : RowTable<int, T_fixedMap>(row => row.Special_map_id);
