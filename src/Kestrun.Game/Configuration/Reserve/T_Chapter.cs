/*
 * Describes a chapter row and its table, which takes Chapter as the key.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A chapter and its finishing rewards.</summary>
public sealed class T_Chapter : TableRow<T_Chapter>
{
    /// <summary>
    /// The table's key, so a lookup goes by this number and not by ChapterName.
    /// </summary>
    public int Chapter;
    public int ChapterMap;
    public CHAPTEREFFECT ChapterEffect;
    public string Ico = "";
    public string Mapbg = "";
    public string ChapterName = "";
    public string BossName = "";
    public string Desc = "";
    public int Deepth_max;
    public int[] Finish_reward_function = [];
    public int[] Finish_reward_list = [];

    /// <summary>A chapter's map effect.</summary>
    public enum CHAPTEREFFECT
    {
        /// <summary>
        /// The zero value, which ChapterEffect holds in a new row until something sets it.
        /// </summary>
        NONE = 0,
        map_cao = 1,
        map_sha = 2,
        map_dilao = 3,
    }
}

public sealed class T_ChapterMgr() : RowTable<int, T_Chapter>(row => row.Chapter);
