namespace Kestrun.Game.Configuration;

/// <summary>A monster's page in the codex.</summary>
public sealed class T_record : TableRow<T_record>
{
    public const int OrdinaryType = 1;
    public const int BossType = 2;

    public int Record_id;
    public string Record_name = "";

    /// <summary>1 ordinary, 2 boss.</summary>
    public int Record_type;

    public int Unlock_level;

    /// <summary>Short line of the detail window; Describe2 is its description.</summary>
    public string Describe1 = "";

    public string Describe2 = "";
    public string Monster_icon = "";

    /// <summary>Feature line of the new-monster card; Describe4 is its description.</summary>
    public string Describe3 = "";

    public string Describe4 = "";
}

public sealed class T_recordMgr() : RowTable<int, T_record>(row => row.Record_id);
