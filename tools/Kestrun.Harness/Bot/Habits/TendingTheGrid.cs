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
        List<TurretActor> resting = [.. Grid.getTurrest.Where(turret => !turret.isMoverNow).OrderByDescending(Strength.Of)];
        bool isSettled = resting.Count == Grid.getTurrest.Count;
        return Fill(resting) || Merge(resting) || Swap(resting) || Buy() || (isSettled && Sell(resting));
    }

    /// <summary>A map lists its slots from the best to the worst.</summary>
    private static IEnumerable<TurretActor> BestPlacedFirst(List<TurretActor> turrets) =>
        turrets.OrderBy(turret => (turret.isCellsCtr, turret.getPosIndex));

    private bool Fill(List<TurretActor> strongestFirst) =>
        Battle.mapTurret.GetTurretItem.FirstOrDefault(slot => !slot.GetIsLock && Grid.CheckTurretHasMap(slot.index) is null)
            is { } free
        && strongestFirst.Find(turret => turret.isCellsCtr) is { } best && Hands.Drag(best, free);

    private bool Merge(List<TurretActor> turrets)
    {
        foreach (TurretActor staying in BestPlacedFirst(turrets))
        {
            if (turrets.Find(staying.CanMergeWith) is { } twin)
                return Hands.Drag(twin, staying);
        }
        return false;
    }

    private bool Swap(List<TurretActor> strongestFirst)
    {
        foreach (TurretActor present in BestPlacedFirst(strongestFirst).Where(turret => !turret.isCellsCtr))
        {
            if (strongestFirst.Find(turret => turret.isCellsCtr || turret.getPosIndex > present.getPosIndex) is { } rival
                && Strength.Of(rival) > Strength.Of(present) * (rival.isCellsCtr ? WorthASwap : 2 * WorthASwap))
            {
                return Hands.Drag(rival, present);
            }
        }
        return false;
    }

    private bool Buy() => Battle.CheckToweCost() && !Grid.CheckCreateFull() && Hands.TapControl("create");

    // Selling always from the weakest family gives up its small turrets for good, which leaves the others room to grow.
    private bool Sell(List<TurretActor> turrets) => Battle.CheckToweCost() && Grid.CheckCreateFull()
        && Player.maxLevel >= Config.config.Int(T_config.NAME.sell_limit)
        && turrets.Where(turret => turret.isCellsCtr).MinBy(turret => (Strength.Of(turret.getTowerInfo!), turret.getNowLevel))
            is { } spare
        && Hands.Drag(spare, Grid.GetDelCellMode);
}
