/*
 * Describes the enemies and room of a chapter's depth, grouped by chapter.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The weighted enemies of a chapter's depth.</summary>
public sealed class T_mapMonster : TableRow<T_mapMonster>
{
    public int Chapter;
    public int Depth;
    public int Room_num;
    public int Room_scale;
    public int Map_id;
    public int[] Enermy_id = [];
    /// <summary>
    /// A separate array from Enermy_id; this class does not tie their lengths.
    /// </summary>
    public int[] Weight = [];
}

public sealed class T_mapMonsterMgr() : ListTable<int, T_mapMonster>(row => row.Chapter);
