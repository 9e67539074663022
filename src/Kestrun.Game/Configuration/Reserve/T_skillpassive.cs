/*
 * Describes a passive skill, its targets and its effect, in a table keyed by PassiveID.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A passive skill.</summary>
public sealed class T_skillpassive : TableRow<T_skillpassive>
{
    public int PassiveID;
    public string Passive_name = "";
    public string Passive_desc = "";
    public string Passive_icon_id = "";
    public int Passive_type;
    public int Valid_type;
    public int Overlying;
    public int[] Passive_target = [];
    public int Passive_show;
    public int Effectid;
    public int Passive_effect;
    /// <summary>
    /// Kept as text, so whoever applies the effect must parse the entries it needs.
    /// </summary>
    public string[] Parameter = [];
}

public sealed class T_skillpassiveMgr() : RowTable<int, T_skillpassive>(row => row.PassiveID);
