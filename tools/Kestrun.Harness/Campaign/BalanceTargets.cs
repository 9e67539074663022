namespace Kestrun.Harness;

/// <summary>The pace that the campaign is designed for.</summary>
public static class BalanceTargets
{
    private const int FirstHardLevel = 8;
    private const int FirstLevelToLose = 11;
    private const int LevelThatNeedsUpgrades = 80;

    /// <summary>Each target that the run has come far enough to judge, with the measured figure.</summary>
    public static IEnumerable<(bool IsMet, string Text)> Judge(CampaignRun run)
    {
        IReadOnlyList<LevelResult> levels = run.Levels;
        if (run.HasGivenUp)
            yield return (false, $"gave up on level {levels.Count + 1}");
        if (levels.MaxBy(level => level.Time) is { } longest)
            yield return (longest.Time.TotalMinutes <= 30, $"longest level: {longest.Level}, {longest.Time.TotalMinutes:F1} min (30 at most)");
        if (levels.Count >= 10)
        {
            int? firstLoss = levels.FirstOrDefault(level => level.Attempts > 1)?.Level;
            yield return (firstLoss is not < FirstHardLevel, $"first loss on level {firstLoss} (none before {FirstHardLevel})");
            yield return (levels[9].Total.TotalMinutes <= 12, $"level 10 won after {levels[9].Total.TotalMinutes:F1} min (12 at most)");
        }
        if (levels.Count >= 50)
        {
            int lost = levels.Count(level => level is { Level: >= FirstLevelToLose, Attempts: > 1 });
            yield return (lost > 0, $"{lost} levels from {FirstLevelToLose} on were lost at first (some)");
            yield return (levels[49].Total.TotalMinutes <= 120, $"level 50 won after {levels[49].Total.TotalMinutes:F0} min (120 at most)");
        }
        if (run.HasWon)
        {
            yield return (levels[^1].Total.TotalHours is >= 8 and <= 30, $"won on day {levels[^1].Day} after {levels[^1].Total.TotalHours:F1} h (8 to 30)");
            yield return (
                run is { TurretKinds: 16, SkillsCast: 3, CardSlots: 18 },
                $"{run.TurretKinds} turret kinds owned, {run.SkillsCast} skills cast, {run.CardSlots} card slots filled (16, 3, 18)");
        }
    }

    public static IEnumerable<(bool IsMet, string Text)> JudgeWithoutUpgrades(CampaignRun run) =>
    [
        (run.Levels.Count + 1 < LevelThatNeedsUpgrades,
            $"{(run.HasGivenUp ? "gave up on" : "reached")} level {run.Levels.Count + 1} (before {LevelThatNeedsUpgrades})"),
    ];
}
