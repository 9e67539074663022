namespace Kestrun.Game.Configuration;

/// <summary>A sound clip.</summary>
public sealed class T_gameSound : TableRow<T_gameSound>
{
    public int Id;

    /// <summary>Sub-folder and clip name, separated by "/".</summary>
    public string Path = "";

    public string Aname = "";

    /// <summary>1 music, 2 effect, 3 speech.</summary>
    public int Type;

    public int BundleType;
    public int Role;
}

public sealed class T_gameSoundMgr() : RowTable<int, T_gameSound>(row => row.Id);
