/*
 * Describes an idle reward, in a table keyed by Idle_key; Idle_group takes no part in the key.
 */
namespace Kestrun.Game.Configuration;

/// <summary>An idle reward.</summary>
public sealed class T_idle : TableRow<T_idle>
{
    public int Idle_key;
    public int Idle_group;
    public string Icon_id = "";
    public int Data_prefix;
    public string Data_suffix = "";
    public int Chest_group;
}

public sealed class T_idleMgr() : RowTable<int, T_idle>(row => row.Idle_key);
