/*
 * Describes awards, which the table groups by AwardId.
 */
namespace Kestrun.Game.Configuration;

/// <summary>An award and its chance.</summary>
public sealed class T_award : TableRow<T_award>
{
    /// <summary>
    /// The table's key selector does not read this; it takes AwardId.
    /// </summary>
    public int Id;
    public int AwardId;
    public string Desc = "";
    public int Prob;
    public int AwardType;
    public int AwarValue;
}

public sealed class T_awardMgr() : ListTable<int, T_award>(row => row.AwardId);
