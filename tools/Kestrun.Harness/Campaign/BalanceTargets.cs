/*
 * Turns a campaign run into verdicts, each a flag and a line of text with the measured figure.
 * There is one set of targets for a run in general, one for a newcomer and one for a run without
 * upgrades. The first two are lazy iterators, which read the run as they are enumerated and skip
 * most targets whose levels have not been won yet. They index the results by position, so
 * levels[9] stands for level 10 and the count plus one for the level in progress.
 */
namespace Kestrun.Harness;

/// <summary>The pace that the campaign is designed for.</summary>
public static class BalanceTargets
{
    private const int FirstHardLevel = 8;
    private const int FirstLevelToLose = 11;
    private const int LevelThatNeedsUpgrades = 80;
    private const int StretchOfLevels = 10;


    /// <summary>Absence pays from the second chapter on; in the first, the guides keep a new player at the table.</summary>
    private const int FirstLevelAway = 11;

    /// <summary>Each target that the run has come far enough to judge, with the measured figure.</summary>
    public static IEnumerable<(bool IsMet, string Text)> Judge(CampaignRun run)
    {
        IReadOnlyList<LevelResult> levels = run.Levels;
        if (run.HasGivenUp)
            yield return (false, $"gave up on level {levels.Count + 1}");
        // Null when no level has been won, which leaves the target out.
        if (levels.MaxBy(level => level.Time) is { } longest)
            yield return AtMost(30, longest.Time, $"the longest level, {longest.Level}, took");
        if (levels.Count >= 10)
        {
            int? firstLoss = levels.FirstOrDefault(level => level.Attempts > 1)?.Level;
            string text = firstLoss is null ? "no loss" : $"first loss on level {firstLoss}";
            // A null never matches the comparison, so a run without a loss passes; a first loss on
            // level 7 fails and one on level 8 passes.
            yield return (firstLoss is not < FirstHardLevel, $"{text} (none before {FirstHardLevel})");
            yield return AtMost(12, levels[9].Total, "level 10 won after");
        }
        if (levels.Count >= 50)
        {
            // Here losses are wanted: a run that wins each of these levels at the first attempt
            // misses the target.
            int lost = levels.Count(level => level is { Level: >= FirstLevelToLose, Attempts: > 1 });
            yield return (lost > 0, $"{lost} levels from {FirstLevelToLose} on took more than one attempt (some)");
            yield return AtMost(120, levels[49].Total, "level 50 won after");
        }
        if (run.HasWon)
        {
            double hours = levels[^1].Total.TotalHours;
            yield return (hours is >= 8 and <= 30, $"won on day {levels[^1].Day} after {hours:F1} h (8 to 30)");
            // CampaignRun fills in these counts only after its play loop has ended.
            yield return (
                run is { TurretKinds: 16, SkillsCast: 3, CardSlots: 18 },
                $"{run.TurretKinds} turret kinds, {run.SkillsCast} skills cast, {run.CardSlots} cards equipped (16, 3, 18)");
        }
    }

    /// <summary>The pace for a first-time player, who reads, browses the menus and sells only when long stuck.</summary>
    public static IEnumerable<(bool IsMet, string Text)> JudgeNewcomer(CampaignRun run)
    {
        IReadOnlyList<LevelResult> levels = run.Levels;
        if (run.HasGivenUp)
            yield return (false, $"gave up on level {levels.Count + 1}");
        if (levels.MaxBy(level => level.Time) is { } longest)
            yield return AtMost(12, longest.Time, $"the longest level, {longest.Level}, took");
        if (levels.Count >= 20)
            yield return AtMost(40, levels[19].Total, "level 20 won after");
        string losses = string.Join("; ", run.LossesUnderWindows.Select(loss => $"{loss.Level} under {loss.Window}"));
        yield return (losses == "", $"levels lost while a window was open: {(losses == "" ? "none" : losses)}");
        // Levels 11-20 form the first stretch and 21-30 the second. Only the last chunk can be
        // short, and it is not judged.
        foreach (LevelResult[] stretch in levels.Where(level => level.Level >= FirstLevelAway).Chunk(StretchOfLevels))
        {
            if (stretch.Length < StretchOfLevels)
                break;
            // Starting from one keeps the division below defined when nothing was earned. With 999
            // earned and an away pay of 300, the share is 300 / 1000, or 30%, which is within the
            // target.
            BigInteger earned = stretch.Aggregate(BigInteger.One, (sum, level) => sum + level.Earned);
            double share = stretch.Sum(level => level.AwayPay) / (double)earned;
            yield return (share is >= 0.25 and <= 0.5,
                $"an hour away pays {share:P0} of an hour of play on levels {stretch[0].Level}-{stretch[^1].Level} (25% to 50%)");
        }
    }

    /// <summary>
    /// With 78 levels won the run stands on level 79 and passes; with 79 won it has reached 80 and
    /// fails, whether or not it gave up there.
    /// </summary>
    public static IEnumerable<(bool IsMet, string Text)> JudgeWithoutUpgrades(CampaignRun run) =>
    [
        (run.Levels.Count + 1 < LevelThatNeedsUpgrades,
            $"{(run.HasGivenUp ? "gave up on" : "reached")} level {run.Levels.Count + 1} (before {LevelThatNeedsUpgrades})"),
    ];

    /// <summary>
    /// The limit itself still passes. The check uses the exact time and the text a rounded one, so
    /// 30.04 minutes fails against 30 although it reads 30.0.
    /// </summary>
    private static (bool, string) AtMost(int minutes, TimeSpan time, string what) =>
        (time.TotalMinutes <= minutes, $"{what} {time.TotalMinutes:F1} min ({minutes} at most)");
}
