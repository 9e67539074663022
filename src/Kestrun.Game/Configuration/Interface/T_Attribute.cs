namespace Kestrun.Game.Configuration;

/// <summary>An attribute that the turret screens list.</summary>
public sealed class T_Attribute : TableRow<T_Attribute>
{
    public int Uid;
    public string Name = "";

    /// <summary>1 is a percentage, stored in hundredths.</summary>
    public int Type;
}

public sealed class T_AttributeMgr() : RowTable<int, T_Attribute>(row => row.Uid);
