/*
 * Describes drops as arrays of names and numbers, grouped by Drop_id.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A list of drops.</summary>
public sealed class T_droplist : TableRow<T_droplist>
{
    public int Drop_id;
    public string[] Drop_list = [];
    public int[] Drop_num = [];
}

public sealed class T_droplistMgr() : ListTable<int, T_droplist>(row => row.Drop_id);
