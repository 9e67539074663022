namespace Kestrun.Game.Configuration;

/// <summary>A step in the number of idle workers.</summary>
public sealed class T_idle_unlock : TableRow<T_idle_unlock>
{
    public int Idle_unlock_ID;
    public int Idle_worker_limit;
    public int Idle_unlock_chapter;
    public int Idle_unlock_deepth;
}

public sealed class T_idle_unlockMgr() : RowTable<int, T_idle_unlock>(row => row.Idle_unlock_ID);
