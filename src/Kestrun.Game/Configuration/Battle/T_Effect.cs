namespace Kestrun.Game.Configuration;

/// <summary>A visual effect.</summary>
public sealed class T_Effect : TableRow<T_Effect>
{
    public int Id;
    public string PrefabName = "";
    public string Name = "";
    public float Size;

    /// <summary>1 moves with its carrier.</summary>
    public int IsFollow;

    /// <summary>Seconds; -1 lives until it is removed.</summary>
    public float DurationTime;

    public int Soundid;
    public float Sound_delay;
}

public sealed class T_EffectMgr() : RowTable<int, T_Effect>(row => row.Id);
