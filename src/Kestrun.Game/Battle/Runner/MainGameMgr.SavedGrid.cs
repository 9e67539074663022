namespace Kestrun.Game.Battle;

// Saving the turrets and putting them back.
public sealed partial class MainGameMgr
{
    /// <summary>Saved turrets for which this map has no room. They stay in the save until a map has.</summary>
    private readonly List<TowerData> unplaced = [];

    public void SavePlaye()
    {
        if (isBetweenMaps)
            return;
        BattleData battleData = Player.battleData;
        battleData.towerdt = [.. GetCellsMgr.getTowerData(), .. unplaced];
        Player.battleData = battleData;
    }

    /// <summary>Restores the saved turrets. One whose place this map lacks is parked on a free cell.</summary>
    public void CheckCacheTower()
    {
        unplaced.Clear();
        foreach (TowerData saved in Player.battleData.towerdt)
            CreateCachTurret(saved);
        unplaced.RemoveAll(saved => GetCellsMgr.FirstFreeCell is { } cell && Restore(saved, turret => Park(turret, cell.index)));
    }

    public void CreateCachTurret(TowerData saved)
    {
        if (FamilyOf(saved) is null)
            return;
        if (saved.postype == (int)PosType.Map && mapTurret.GetSelPaht(saved.index) is { } slot)
        {
            if (!CheckMapHasTurret(GetMapTurret(), saved.index))
                Restore(saved, turret => turret.SetUpMap(slot, saved.index));
        }
        else if (saved is { postype: not (int)PosType.Map, index: >= 0 and < CellsMgr.CellCount }
            && GetCellsMgr.GetSelCells(saved.index).IsFree)
        {
            Restore(saved, turret => Park(turret, saved.index));
        }
        else
        {
            unplaced.Add(saved);
        }
    }

    /// <summary>The family of that id in the line-up.</summary>
    public TowerInfo? GetSelInfo(int towerId) => Player.towerData.towerInfos.Find(family => family.id == towerId);

    public bool CheckMapHasTurret(List<TurretActor> turrets, int slot) => turrets.Exists(turret => turret.getPosIndex == slot);

    /// <summary>The saved turret's family or, if the line-up has changed since, the one that took its place.</summary>
    private TowerInfo? FamilyOf(TowerData saved) =>
        GetSelInfo(saved.towerId)
        ?? Player.towerData.towerInfos.Find(family => family.type == Player.towerData.Find(saved.towerId)?.type);

    private bool Restore(TowerData saved, Action<TurretActor> place)
    {
        if (FamilyOf(saved) is not { } family
            || GetCellsMgr.CreateTurret2(family, SaveRepair.FitLevel(Config.towerUpgrade, saved.level)) is not { } turret)
        {
            return false;
        }
        place(turret);
        GetCellsMgr.CreateCachTurret(turret);
        return true;
    }
}
