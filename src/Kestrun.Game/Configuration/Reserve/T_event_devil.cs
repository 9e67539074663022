/*
 * Holds the weights of the devil event, for two prestige classes and seven costs, grouped by
 * chapter.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The weights of the devil event.</summary>
public sealed class T_event_devil : TableRow<T_event_devil>
{
    public int Chapter;
    public int Depth;
    public int Normal_Prestige_Class_weight;
    public int Devil_Prestige_Class_weight;
    public int Cost_1_weight;
    public int Cost_2_weight;
    public int Cost_3_weight;
    public int Cost_4_weight;
    public int Cost_5_weight;
    public int Cost_6_weight;
    public int Cost_7_weight;
}

/// <summary>
/// Depth stays outside the key, so a chapter's rows must still be told apart by it.
/// </summary>
public sealed class T_event_devilMgr() : ListTable<int, T_event_devil>(row => row.Chapter);
