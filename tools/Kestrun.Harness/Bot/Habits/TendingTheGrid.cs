namespace Kestrun.Harness;

/// <summary>Buys and merges, puts turrets on the slots, and sells when the grid is jammed.</summary>
internal sealed class TendingTheGrid(Hands hands, TendingTheGrid.Manner manner) : Habit(hands)
{
    /// <summary>The expert keeps its strongest turrets on the best slots, and sells from its weakest family at once.</summary>
    public static readonly Manner Expert = new(Swaps: true, SellsAfter: TimeSpan.Zero, NoticesPairsAfter: TimeSpan.Zero);

    /// <summary>
    /// The newcomer merges what it sees, once a pair has stood in view for a while, and sells its lowest turret only when it has
    /// been stuck for a minute.
    /// </summary>
    public static readonly Manner Newcomer =
        new(Swaps: false, SellsAfter: TimeSpan.FromMinutes(1), NoticesPairsAfter: TimeSpan.FromSeconds(10));

    /// <summary>A turret is idle for a moment after a move, so small gains are not worth one.</summary>
    private const double WorthASwap = 1.25;

    private TimeSpan? jammedSince;

    /// <summary>Since when each turret has stood where it is, at its level.</summary>
    private readonly Dictionary<TurretActor, (PosType Place, int Index, int Level, TimeSpan Since)> standing = [];

    private static CellsMgr Grid => Battle.GetCellsMgr;

    public override bool InBattle()
    {
        if (Battle.getIsUpGradeNow)
            return false;
        List<TurretActor> resting = [.. Grid.getTurrest.Where(turret => !turret.isMoverNow).OrderByDescending(Strength.Of)];
        Watch(resting);
        bool isSettled = resting.Count == Grid.getTurrest.Count;
        if (Fill(resting) || Merge(resting) || (manner.Swaps && Swap(resting)) || Buy())
        {
            jammedSince = null;
            return true;
        }
        return isSettled && IsJammedLongEnough() && Sell(resting);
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
            if (turrets.Find(other => staying.CanMergeWith(other) && HasBeenNoticed(staying) && HasBeenNoticed(other))
                is { } twin)
            {
                return Hands.Drag(twin, staying);
            }
        }
        return false;
    }

    private void Watch(List<TurretActor> resting)
    {
        foreach (TurretActor gone in standing.Keys.Where(turret => !resting.Contains(turret)).ToList())
            standing.Remove(gone);
        foreach (TurretActor turret in resting)
        {
            var place = (turret.posType, turret.getPosIndex, turret.getNowLevel);
            if (!standing.TryGetValue(turret, out var seen) || (seen.Place, seen.Index, seen.Level) != place)
                standing[turret] = (place.posType, place.getPosIndex, place.getNowLevel, Hands.Now);
        }
    }

    private bool HasBeenNoticed(TurretActor turret) => Hands.Now - standing[turret].Since >= manner.NoticesPairsAfter;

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

    /// <summary>Whether gold is waiting for a grid with no room and no pair, and has been for long enough.</summary>
    private bool IsJammedLongEnough()
    {
        if (!Battle.CheckToweCost() || !Grid.CheckCreateFull())
        {
            jammedSince = null;
            return false;
        }
        jammedSince ??= Hands.Now;
        return Hands.Now - jammedSince >= manner.SellsAfter;
    }

    // Selling always from the weakest family gives up its small turrets for good, which leaves the others room to grow.
    private bool Sell(List<TurretActor> turrets)
    {
        if (Player.maxLevel < Config.config.Int(T_config.NAME.sell_limit))
            return false;
        IEnumerable<TurretActor> spares = turrets.Where(turret => turret.isCellsCtr);
        TurretActor? spare = manner.Swaps
            ? spares.MinBy(turret => (Strength.Of(turret.getTowerInfo!), turret.getNowLevel))
            : spares.MinBy(turret => turret.getNowLevel);
        if (spare is null || !Hands.Drag(spare, Grid.GetDelCellMode))
            return false;
        jammedSince = null;
        return true;
    }

    /// <param name="Swaps">Whether it moves turrets between slots, and sells by family.</param>
    /// <param name="SellsAfter">How long the grid must have been jammed before it sells.</param>
    /// <param name="NoticesPairsAfter">How long both turrets of a pair must have stood in view before it merges them.</param>
    public sealed record Manner(bool Swaps, TimeSpan SellsAfter, TimeSpan NoticesPairsAfter);
}
