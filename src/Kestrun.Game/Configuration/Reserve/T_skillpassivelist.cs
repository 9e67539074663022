/*
 * Describes the entries of passive-skill lists, grouped by Key, with Index as a separate field.
 */
namespace Kestrun.Game.Configuration;

/// <summary>An entry of a passive-skill list.</summary>
public sealed class T_skillpassivelist : TableRow<T_skillpassivelist>
{
    public int Key;
    public int Index;
    public string[] Passive_requirements = [];
    public int Skillid;
}

public sealed class T_skillpassivelistMgr() : ListTable<int, T_skillpassivelist>(row => row.Key);
