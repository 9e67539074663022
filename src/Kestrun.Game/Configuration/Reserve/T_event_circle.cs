/*
 * Describes the wheel event as six numbered slots, each made of a gift, a count and a weight, in a
 * table grouped by chapter.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The gifts of the wheel event.</summary>
public sealed class T_event_circle : TableRow<T_event_circle>
{
    /// <summary>
    /// Not the table's key, despite the name: T_event_circleMgr selects Chapter.
    /// </summary>
    public int Key;
    public int Chapter;
    public int Depth;
    public int Gift_1;
    public int Num_1;
    public int Weight_1;
    public int Gift_2;
    public int Num_2;
    public int Weight_2;
    public int Gift_3;
    public int Num_3;
    public int Weight_3;
    public int Gift_4;
    public int Num_4;
    public int Weight_4;
    public int Gift_5;
    public int Num_5;
    public int Weight_5;
    public int Gift_6;
    public int Num_6;
    public int Weight_6;
}

public sealed class T_event_circleMgr() : ListTable<int, T_event_circle>(row => row.Chapter);
