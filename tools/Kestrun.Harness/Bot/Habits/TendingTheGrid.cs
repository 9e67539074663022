namespace Kestrun.Harness;

/// <summary>Buys and merges, keeps the strongest turrets on the best slots, and sells when the grid is jammed.</summary>
internal sealed class TendingTheGrid(Hands hands) : Habit(hands)
{
    /// <summary>A turret is idle for a moment after a move, so small gains are not worth one.</summary>
    private const double WorthASwap = 1.25;

    private static CellsMgr Grid => Battle.GetCellsMgr;

    public override bool InBattle()
    {
        if (Battle.getIsUpGradeNow)
            return false;
        List<TurretActor> turrets = [.. Grid.getTurrest.OrderByDescending(Strength.Of)];
        if (turrets.Exists(turret => turret.isMoverNow) && Buy())
            return true;
        return Merge(turrets) || Place(turrets) || Buy() || Sell(turrets);
    }

    private bool Merge(List<TurretActor> turrets)
    {
        // The one that stays is the one on the better slot.
        foreach (TurretActor staying in turrets.OrderBy(turret => (turret.isCellsCtr, turret.getPosIndex)))
        {
            if (turrets.Find(staying.CanMergeWith) is { } twin)
                return twin.isMoverNow || staying.isMoverNow || Hands.Drag(twin, staying);
        }
        return false;
    }

    private bool Place(List<TurretActor> strongestFirst)
    {
        foreach (MapTurretItem slot in Battle.mapTurret.GetTurretItem.Where(slot => !slot.GetIsLock))
        {
            TurretActor? present = Grid.CheckTurretHasMap(slot.index);
            TurretActor? best = strongestFirst.Find(turret => turret.isCellsCtr || (present is not null && turret.getPosIndex > slot.index));
            if (best is null || best.isMoverNow)
                continue;
            if (present is null)
                return Hands.Drag(best, slot);
            double margin = best.isCellsCtr ? WorthASwap : WorthASwap * 2;
            if (!present.isMoverNow && Strength.Of(best) > Strength.Of(present) * margin)
                return Hands.Drag(best, present);
        }
        return false;
    }

    private bool Buy() => Battle.CheckToweCost() && !Grid.CheckCreateFull() && Hands.TapControl("create");

    // Selling always from the weakest family gives up its small turrets for good, which leaves the others room to grow.
    private bool Sell(List<TurretActor> turrets) => Battle.CheckToweCost() && Grid.CheckCreateFull()
        && Player.maxLevel >= Config.config.Int(T_config.NAME.sell_limit)
        && turrets.Where(turret => turret.isCellsCtr).MinBy(turret => (Strength.Of(turret.getTowerInfo!), turret.getNowLevel))
            is { isMoverNow: false } spare
        && Hands.Drag(spare, Grid.GetDelCellMode);
}
