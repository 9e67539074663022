namespace Kestrun.Game.Configuration;

/// <summary>The reward of one sign-in day.</summary>
public sealed class T_signIn : TableRow<T_signIn>
{
    public int Id;
    public int Week;
    public int Days;
    public string En_desc = "";

    /// <summary>The item on the tile; the grant comes from ChestID.</summary>
    public int RewardItemId;

    public int ChestID;

    /// <summary>Picture number of the chest.</summary>
    public int Chest_egg_id;
}

public sealed class T_signInMgr() : PairListTable<T_signIn>(row => (row.Week, row.Days));
