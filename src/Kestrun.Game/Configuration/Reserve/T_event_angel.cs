/*
 * Holds the weights of the angel event's outcomes, grouped by chapter.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The weights of the angel event.</summary>
public sealed class T_event_angel : TableRow<T_event_angel>
{
    public int Chapter;
    public int Depth;
    public int Recover_small_weight;
    public int Recover_large_weight;
    public int Metamagic_weight;
    public int Normal_Prestige_Class_weight;
    public int Angel_Prestige_Class_weight;
}

/// <summary>
/// Depth is not in the key, so a caller must pick it among the chapter's rows.
/// </summary>
public sealed class T_event_angelMgr() : ListTable<int, T_event_angel>(row => row.Chapter);
