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

    public (int Bought, int Merged, int Sold) Totals { get; private set; }

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    private static CellsMgr Grid => MainGameMgr.instance.GetCellsMgr;

    /// <returns>What is wrong, if anything is.</returns>
    public string? Audit() => AuditSave() ?? AuditBoard();

    private static string? AuditBoard()
    {
        IReadOnlyList<TurretActor> turrets = Grid.getTurrest;
        if (turrets.FirstOrDefault(turret => !turret.Owner.ActiveInHierarchy || turret.posType == PosType.No) is { } hidden)
            return $"The turret on {hidden.posType} {hidden.getPosIndex} cannot be seen.";
        var shown = turrets.Select(turret => (Place: (turret.getPostType, turret.getPosIndex), turret.getNowLevel)).ToList();
        if (shown.DistinctBy(turret => turret.Place).Count() < shown.Count)
            return "Two turrets stand in one place.";

        // An auto-merge is saved when it has landed.
        var saved = Player.battleData.towerdt.ConvertAll(turret => ((turret.postype, turret.index), turret.level));
        return MainGameMgr.instance.getIsUpGradeNow || shown.ToHashSet().SetEquals(saved)
            ? null
            : $"The board shows {Text(shown)}, but the save holds {Text(saved)}.";
    }

    private static BigInteger Worth(IEnumerable<int> levels) =>
        levels.Aggregate(BigInteger.Zero, (sum, level) => sum + (BigInteger.One << level));

    private static string Text<T>(IEnumerable<T> items) => $"[{string.Join(' ', items.Order())}]";

    private string? AuditSave()
    {
        List<int> saved = Player.battleData.towerdt.ConvertAll(turret => turret.level);
        int bought = levels is null ? 0 : Player.taskInfo.BuyTower - purchases;
        List<int> due = [.. levels ?? saved, .. Enumerable.Repeat(buildLevel, bought)];

        // A sold turret leaves the player's hand and shrinks in the bin; a merged one is gone at once.
        int sold = 0;
        foreach ((TurretActor turret, int level) in held)
        {
            if (turret is { posType: PosType.No, Owner.ActiveInHierarchy: true } && due.Remove(level))
                sold++;
        }

        Totals = (Totals.Bought + bought, Totals.Merged + due.Count - saved.Count, Totals.Sold + sold);
        (levels, purchases, buildLevel) = (saved, Player.taskInfo.BuyTower, Player.towerData.buildLevel);
        held = [.. Grid.getTurrest.Where(turret => turret.IsHeld).Select(turret => (turret, turret.getNowLevel))];
        return Worth(saved) < Worth(due) || Worth(saved) > Worth(due.Select(level => Math.Max(level, buildLevel)))
            ? $"The save holds turrets of the levels {Text(saved)}, where {Text(due)} were due."
            : null;
    }
}
