/*
 * Builds the families of a new player and converts families to and from their stored JSON.
 * LoadData and SaveData both pass through SaveTowerInfo, so a new saved property has to be added
 * to that record and to both conversions. FitToTables moves a loaded level to one that the turret
 * table has.
 */
namespace Kestrun.Game.State;

public partial class TowerInfo
{
    /// <summary>The families of a new player. It reports the starting ones as unlocked.</summary>
    public static List<TowerInfo> DefaultData()
    {
        // Reporting stays out of StartingFamilies, so building the list alone sends no events.
        List<TowerInfo> families = StartingFamilies();
        foreach (int id in RuleData.initActivateTowerID)
        {
            if (families.Exists(family => family.id == id))
                CoreMgr.AnalysEvent($"mark_turretunlock_{id}");
        }
        return families;
    }

    /// <summary>
    /// Only 1 reads as a set flag. Unreadable text throws a JsonException, which is left to the
    /// caller.
    /// </summary>
    public static List<TowerInfo> LoadData(string key) =>
        SaveJson.Read<List<SaveTowerInfo>>(Preferences.GetString(key, "")).ConvertAll(saved => new TowerInfo
        {
            id = saved.systemID,
            count = saved.count,
            level = saved.level,
            isUse = saved.isUse == 1,
            isActivate = saved.isActivate == 1,
            type = saved.type,
            quality = saved.quality,
            isShowNew = saved.isShowNew == 1,
        });

    public static bool SaveData(string key, List<TowerInfo> list)
    {
        Preferences.SetString(key, SaveJson.Write(list.ConvertAll(family => new SaveTowerInfo(
            family.id,
            family.count,
            family.level,
            family.isUse ? 1 : 0,
            family.isActivate ? 1 : 0,
            family.type,
            family.quality,
            family.isShowNew ? 1 : 0))));
        return true;
    }

    internal static List<TowerInfo> StartingFamilies()
    {
        List<TowerInfo> families = [];
        foreach (int id in RuleData.initTowerID)
        {
            // The level 1 row supplies the kind and quality, so an id without that row gets no
            // family.
            if (id == 0 || Config.tower.GetData(id, 1) is not { } row)
                continue;
            families.Add(new TowerInfo { id = id, count = 1, level = 1, type = row.Science_type, quality = row.Science_type2 });
        }
        // Ids and levels pair up by position, and Zip stops at the shorter list: three ids with
        // two levels leave the third family locked at level 1. The families must already exist,
        // hence the second pass.
        foreach ((int id, int level) in RuleData.initActivateTowerID.Zip(RuleData.initActivateTowerLevel))
        {
            if (families.Find(other => other.id == id) is not { } family)
                continue;
            family.isActivate = family.isUse = family.isShowNew = true;
            family.level = level;
        }
        return families;
    }

    internal override bool FitToTables()
    {
        // With rows for levels 1 to 5, a saved 7 becomes 5. When the id has no rows the level
        // stays as it was and the result is false.
        bool isKnown = SaveRepair.TryFitLevel(Config.tower, id, level, out int fitted);
        level = fitted;
        return isKnown;
    }

    /// <summary>The stored form of a family, with its flags as 1 or 0.</summary>
    public sealed record SaveTowerInfo(
        int systemID, int count, int level, int isUse, int isActivate, int type, int quality, int isShowNew);
}
