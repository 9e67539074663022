namespace Kestrun.Game.Battle;

// Brings the turrets in play up to date with what was changed on the turret screen.
public sealed partial class CellsMgr
{
    /// <summary>Raises turrets to the build level and applies their families' new stars.</summary>
    public void CheckUpGrade()
    {
        int buildLevel = PlayerSaveData.Instance.towerData.buildLevel;
        List<TurretActor> starred = [];
        foreach (TurretActor turret in turrets)
        {
            if (turret.getNowLevel < buildLevel)
                turret.SetUpLevel(buildLevel);
            if (turret.getNowStrar < turret.getTowerInfo!.level)
            {
                turret.SetUpStart();
                starred.Add(turret);
            }
            turret.CheckStarAttribute();
        }
        if (starred.Count > 0)
            MainGameMgr.instance.ShowStartLevle(starred);
    }

    /// <summary>Makes every turret of the record's type one of its quality.</summary>
    public void CheckUpBulletType(TowerInfo record)
    {
        T_tower row = record.table;
        for (int i = turrets.Count - 1; i >= 0; i--)
        {
            T_tower present = turrets[i].getTurretCfg;
            if (present.Science_type == row.Science_type && present.Science_type2 != row.Science_type2)
                Replace(turrets[i], record);
            else if (present.Id == row.Id)
                turrets[i].CheckUpInfoData(record);
        }
    }

    private void Replace(TurretActor old, TowerInfo record)
    {
        if (CreateTurret2(record, old.getNowLevel) is not { } replacement)
            return;
        replacement.SetChangeClass(old.posType, old.getPosIndex, old.GetCurrPos, old.GetCurrEuler);
        turrets.Add(replacement);
        old.UpGrade();
        turrets.Remove(old);
    }
}
