/*
 * Plays the campaign with one bot for each seed, judges each run against the balance targets and
 * turns the result into an exit code. Run builds the runs, starts them in parallel and waits for
 * all of them before it judges any. While they play, Play prints a row for each level won, so rows
 * of different seeds mix and the seed column tells them apart. A game failure comes back from Play
 * as text and is shown as one more missed target, which lets the other seeds finish and be judged.
 */
using System.CommandLine;

namespace Kestrun.Harness;

/// <summary>Has the <see cref="Bot"/> play the campaign once for each seed, side by side, and judges the pace.</summary>
internal sealed class CampaignCommand : Command
{
    /// <summary>
    /// The spacing matches the field widths in Row, so a change to one needs the same change in the
    /// other.
    /// </summary>
    private const string Header = "seed level day   time    total attempts       gold merge build   damage";

    private readonly Option<int[]> seeds = new("--seeds")
    {
        Description = "One new player for each.",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => [1, 2, 3],
    };

    private readonly Option<int?> through = new("--through") { Description = "The last level to win." };
    private readonly Option<bool> noUpgrades = new("--no-upgrades") { Description = "Stay out of the turret and card screens." };
    private readonly Option<bool> newcomer = new("--newcomer")
    {
        Description = "Play as a first-time player: read every window, look into the menus, watch no video unasked.",
    };

    private readonly Option<FileInfo?> plot = new("--plot") { Description = "An SVG file for the play time by level." };
    private readonly Option<DirectoryInfo?> saves = new("--saves") { Description = "A folder for each won level's save." };

    public CampaignCommand()
        : base("campaign", "Let the bot play the campaign. It prints each level as it is won, and fails on a missed target.")
    {
        foreach (Option option in (Option[])[seeds, through, noUpgrades, newcomer, plot, saves])
            Add(option);
        SetAction(Run);
    }

    /// <summary>
    /// The casts keep long spans whole: 75 minutes and 5 seconds print as 75:05, and a total of one
    /// day and two hours starts with 26 and not with 2.
    /// </summary>
    private static string Row(int seed, LevelResult won) =>
        $"{seed,4} {won.Level,5} {won.Day,3} {(int)won.Time.TotalMinutes,3}:{won.Time.Seconds:00} "
        + $"{(int)won.Total.TotalHours,2}:{won.Total:mm\\:ss} {won.Attempts,8} {won.Gold,10} {won.MergeLevel,5} "
        + $"{won.BuildLevel,5} {won.Damage,8:0.00e0}";

    private int Run(ParseResult line)
    {
        bool upgrades = !line.GetValue(noUpgrades);
        PlayStyle style = line.GetValue(newcomer) ? PlayStyle.Newcomer : PlayStyle.Expert;
        // Without --through the limit is one that no campaign reaches.
        int lastLevel = line.GetValue(through) ?? int.MaxValue;
        DirectoryInfo? folder = line.GetValue(saves);
        folder?.Create();
        CampaignRun[] runs =
            [.. line.GetRequiredValue(seeds).Select(seed => new CampaignRun(seed, style, upgrades) { SaveFolder = folder })];
        Console.WriteLine(Header);
        // A run holds its thread until it ends. LongRunning asks for a thread apart from the pool,
        // so many seeds need not wait for pool threads.
        Task<string?>[] faults =
            [.. runs.Select(run => Task.Factory.StartNew(() => Play(run, lastLevel), TaskCreationOptions.LongRunning))];
        // Play catches only DriverException; any other exception surfaces here and ends the
        // command before a verdict is printed.
        Task.WaitAll(faults);

        bool allMet = true;
        foreach ((CampaignRun run, Task<string?> fault) in runs.Zip(faults))
        {
            Console.WriteLine($"\nSeed {run.Seed}");
            // The newcomer style decides first, so its targets apply even when --no-upgrades is
            // given too.
            var verdicts = style == PlayStyle.Newcomer ? BalanceTargets.JudgeNewcomer(run)
                : upgrades ? BalanceTargets.Judge(run)
                : BalanceTargets.JudgeWithoutUpgrades(run);
            foreach ((bool isMet, string text) in fault.Result is { } failure ? verdicts.Append((false, failure)) : verdicts)
            {
                Console.WriteLine($"  {(isMet ? "ok    " : "MISSED")} {text}");
                allMet &= isMet;
            }
        }
        // The plot is written whether or not the targets were met, and needs the finished runs.
        if (line.GetValue(plot) is { } file)
            File.WriteAllText(file.FullName, new PlayTimePlot(runs).Draw());
        return allMet ? 0 : 1;
    }

    /// <returns>What went wrong in the game, if anything did.</returns>
    private static string? Play(CampaignRun run, int lastLevel)
    {
        try
        {
            run.Play(lastLevel, won => Console.WriteLine(Row(run.Seed, won)));
            return null;
        }
        catch (DriverException failure)
        {
            // Levels holds the levels won so far, so with 7 of them the fault is reported on level
            // 8.
            return $"on level {run.Levels.Count + 1}: {failure.Message}";
        }
    }
}
