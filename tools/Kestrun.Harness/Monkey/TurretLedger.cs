namespace Kestrun.Harness;

/// <summary>
/// Accounts for every turret, frame by frame and across restarts. A turret is worth two of the level below, so merges and
/// moves keep the board's worth; only a purchase, a sale and a new build level may change it.
/// </summary>
internal sealed class TurretLedger
{
    private List<int>? levels;
    private int purchases;
    private int buildLevel;
    private (TurretActor Turret, int Level)[] held = [];

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    /// <returns>What is wrong, if anything is.</returns>
    public string? Audit()
    {
        IReadOnlyList<TurretActor> turrets = MainGameMgr.instance.GetCellsMgr.getTurrest;
        List<int> saved = [.. Player.battleData.towerdt.Select(turret => turret.level)];
        List<int> due = [.. levels ?? saved];
        if (levels is not null)
            due.AddRange(Enumerable.Repeat(buildLevel, Player.taskInfo.BuyTower - purchases));

        // A sold turret leaves the player's hand and shrinks in the bin; a merged one is gone at once.
        foreach ((TurretActor turret, int level) in held)
        {
            if (turret is { posType: PosType.No, Owner.ActiveInHierarchy: true })
                due.Remove(level);
        }

        (levels, purchases, buildLevel) = (saved, Player.taskInfo.BuyTower, Player.towerData.buildLevel);
        held = [.. turrets.Where(turret => turret.IsHeld).Select(turret => (turret, turret.getNowLevel))];
        BigInteger worth = Worth(saved);
        if (worth < Worth(due) || worth > Worth(due.Select(level => Math.Max(level, buildLevel))))
            return $"The save holds turrets of the levels {Text(saved)}, where {Text(due)} were due.";

        IEnumerable<int> shown = turrets.Select(turret => turret.getNowLevel);
        if (Worth(shown) != worth)
            return $"The board shows turrets of the levels {Text(shown)}, but the save holds {Text(saved)}.";
        if (turrets.FirstOrDefault(turret => !turret.Owner.ActiveInHierarchy || turret.posType == PosType.No) is { } hidden)
            return $"The turret on {hidden.posType} {hidden.getPosIndex} cannot be seen.";
        return turrets.DistinctBy(turret => (turret.posType, turret.getPosIndex)).Count() < turrets.Count
            ? "Two turrets stand in one place."
            : null;
    }

    private static BigInteger Worth(IEnumerable<int> levels) =>
        levels.Aggregate(BigInteger.Zero, (sum, level) => sum + (BigInteger.One << level));

    private static string Text(IEnumerable<int> levels) => $"[{string.Join(' ', levels.Order())}]";
}
