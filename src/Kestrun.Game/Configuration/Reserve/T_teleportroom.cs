/*
 * Describes the first, boss and last rooms of a chapter's level, in a table keyed by that pair.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The rooms of one chapter and level.</summary>
public sealed class T_teleportroom : TableRow<T_teleportroom>
{
    /// <summary>
    /// Not used by the key selector below.
    /// </summary>
    public int Key;
    public int Chapter;
    public int Level;
    public int[] First_room_type = [];
    public int[] Boss_map = [];
    public int Last_room_type;
    public string[] Last_room_function = [];
}

public sealed class T_teleportroomMgr() : PairRowTable<T_teleportroom>(row => (row.Chapter, row.Level));
