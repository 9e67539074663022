/*
 * Holds one status row as plain fields, together with the table that finds such rows by their Key.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A status definition.</summary>
public sealed class T_Buff : TableRow<T_Buff>
{
    public int Key;
    public string Desc = "";
    public int BuffType;
    public int Buff_value;
    public int IsAdd;
    public int Add_times;
    public int Buff_affect_type;
    public float Buff_affect_hp;
    public int Buff_lose_type;
    public float Trigger_time;
    public int Trigger_top;
    /// <summary>
    /// Starts empty rather than null, so a row without entries can still be looped over.
    /// </summary>
    public int[] Trigger_newbuff = [];
    public float Buff_time;
    public string[] Attr = [];
    public int Effect;
}

public sealed class T_BuffMgr() : RowTable<int, T_Buff>(row => row.Key);
