/*
 * Holds the weights of the events that a chapter's depth can bring, most of them next to a list of
 * events, in a table grouped by chapter.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The weighted events of a chapter's depth.</summary>
public sealed class T_mapEvent : TableRow<T_mapEvent>
{
    public int Key;
    public int Chapter;
    public int Depth;
    public int Altar_weight;
    /// <summary>
    /// The numbered lists follow the weights by position: 0 stands after the altar, 1 after the
    /// devil, 2 after Angle_weight.
    /// </summary>
    public int[] Event_list_0 = [];
    public int Exp_weight;
    public int[] Event_list_exp = [];
    public int Exp_weight_sp;
    public int[] Event_list_exp_sp = [];
    public int Roulette_weight;
    public int Roulette_ad;
    public int Devil_weight;
    public int[] Event_list_1 = [];
    public int Angle_weight;
    public int[] Event_list_2 = [];
    public int Challenge_weight;
    public int[] Event_list_3 = [];
    public int Rest_weight;
    public int[] Event_list_4 = [];
    public int Vampire_weight;
    public int[] Event_list_5 = [];
    public int Rest_npc;
    public int Dementor_weight;
    public int[] Event_list_dementor = [];
}

public sealed class T_mapEventMgr() : ListTable<int, T_mapEvent>(row => row.Chapter);
