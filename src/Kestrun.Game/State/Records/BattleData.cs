namespace Kestrun.Game.State;

/// <summary>The saved board: every turret on a merge cell or a map slot.</summary>
public sealed class BattleData
{
    public List<TowerData> towerdt = [];

    internal void FitToTables()
    {
        towerdt.RemoveAll(turret => !SaveRepair.IsKnown(Config.tower, turret.towerId, Config.tower.HasData(turret.towerId, 1)));
        foreach (TowerData turret in towerdt)
            turret.level = SaveRepair.FitLevel(Config.towerUpgrade, turret.level);
    }
}
