/*
 * Describes an equipment chest with its limits, cost and opening dates, in a table grouped by
 * position.
 */
namespace Kestrun.Game.Configuration;

/// <summary>An equipment chest.</summary>
public sealed class T_equipmentExtract : TableRow<T_equipmentExtract>
{
    public int Chest_id;
    public int Chest_position;
    public int ChestPriority;
    public int ChestGroup;
    public int Buy_limit;
    public int Daily_limit_count;
    public string Chest_icon = "";
    public string Chest_bg = "";
    public int Chest_highest_rarity;
    public int Free_chest_CD;
    /// <summary>
    /// Kept as text, like the two dates below, so a caller has to parse it before calculating with
    /// it.
    /// </summary>
    public string Cost = "";
    public string Chest_open_date = "";
    public string Chest_close_date = "";
    public string Chest_name = "";
    public string Chest_desc = "";
}

public sealed class T_equipmentExtractMgr() : ListTable<int, T_equipmentExtract>(row => row.Chest_position);
