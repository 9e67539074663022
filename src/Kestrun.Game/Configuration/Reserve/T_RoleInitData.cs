/*
 * Ties a role to its turrets, in a table keyed by Rolekey.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The turrets of a role.</summary>
public sealed class T_RoleInitData : TableRow<T_RoleInitData>
{
    public int Rolekey;
    public int[] Tureet = [];
}

public sealed class T_RoleInitDataMgr() : RowTable<int, T_RoleInitData>(row => row.Rolekey);
