/*
 * Describes a depth of a chapter, in a table keyed by both numbers.
 */
namespace Kestrun.Game.Configuration;

/// <summary>One depth of a chapter.</summary>
public sealed class T_mapChapter : TableRow<T_mapChapter>
{
    public int Chapter;
    public int Deepth;
    public string MapName = "";
    public string Map = "";
    public int Level;
    public int MonsterGroupid;
    public int UnlockNum;
    public int[] UnlockTurret = [];
}

/// <summary>
/// Chapter 2 at depth 3 has the key (2, 3).
/// </summary>
public sealed class T_mapChapterMgr() : PairRowTable<T_mapChapter>(row => (row.Chapter, row.Deepth));
