namespace Kestrun.Game.Configuration;

/// <summary>A technology slot.</summary>
public sealed class T_science_open : TableRow<T_science_open>
{
    public int Id;
    public int Site;

    /// <summary>The card class that the slot takes.</summary>
    public int Science_type;

    /// <summary>The highest reached level at which the slot opens.</summary>
    public int Level;
}

public sealed class T_science_openMgr() : RowTable<int, T_science_open>(row => row.Id);
