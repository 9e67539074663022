/*
 * Describes the boxes, pits and gears of a map, in a table grouped by Map_id.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The boxes, pits and gears of a map.</summary>
public sealed class T_mapbox : TableRow<T_mapbox>
{
    public int Map_id;
    /// <summary>
    /// An array, so one row can name several chapters; it takes no part in the key.
    /// </summary>
    public int[] Chapterid = [];
    public int Box_group;
    public int Box_id;
    public int Box_drop;
    public int Pit_fall;
    public int Pitid;
    public int Pitfall_same_time;
    public int Pit_fall_damage;
    public int Gear_num;
    public int Gearid;
    public int Gear_damage;
    public int Gear_same_time;
}

public sealed class T_mapboxMgr() : ListTable<int, T_mapbox>(row => row.Map_id);
