/*
 * Plays random-input runs in parallel, one for each consecutive seed, and reports the faults they
 * meet. Run creates all the runs first and keeps them, since each MonkeyRun gathers its own counts
 * and fault, which are summed once the parallel loop has ended. Play carries one run through and
 * returns its line of text, and hands it Keep as a callback if there is an evidence folder. The
 * exit code is 1 if any run has a fault.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Kestrun.Harness;

/// <summary>Plays a <see cref="MonkeyRun"/> for each of some seeds, side by side.</summary>
internal sealed class MonkeyCommand : Command
{
    private const int StoryLinesShown = 8;

    private readonly Option<int> seed = new("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> runs = new("--runs") { Description = "Seeds to play.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> minutes = new("--minutes") { Description = "Of game time each.", DefaultValueFactory = _ => 10 };
    private readonly Option<int> threads = new("--threads") { DefaultValueFactory = _ => Environment.ProcessorCount };
    private readonly Option<DirectoryInfo?> evidence = new("--evidence")
    {
        Description = "A folder for each failure's moves and log, its save, its objects and a picture.",
    };

    public MonkeyCommand()
        : base("monkey", "Maltreat the game with random input, and check that nothing strands or robs the player.")
    {
        foreach (Option option in (Option[])[seed, runs, minutes, threads, evidence])
            Add(option);
        SetAction(Run);
    }

    /// <summary>
    /// Writes down the state of a game that is still alive, which is why the run calls it with the
    /// game and does not leave it until the end. The seed in the file names keeps parallel runs
    /// apart.
    /// </summary>
    private static void Keep(DirectoryInfo folder, MonkeyRun run, GameDriver game)
    {
        folder.Create();
        string stem = Path.Combine(folder.FullName, $"seed{run.Seed}");
        File.WriteAllLines($"{stem}.log", run.Story);
        File.WriteAllText($"{stem}.json", Preferences.Store.ToJson());
        File.WriteAllText($"{stem}.txt", game.Describe());
        // Only the picture is taken under the lock; the files above are written outside it.
        lock (folder)
            game.SavePicture($"{stem}.png");
    }

    private int Run(ParseResult line)
    {
        // The seeds follow one another: --seed 5 --runs 3 plays 5, 6 and 7.
        MonkeyRun[] all = [.. Enumerable.Range(line.GetValue(seed), line.GetValue(runs)).Select(number => new MonkeyRun(number))];
        // NoBuffering hands out one run at a time. In larger chunks, a run could wait behind a
        // slow one while other threads stood idle. The lines appear in the order in which the runs
        // finish.
        Parallel.ForEach(
            Partitioner.Create(all, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = line.GetValue(threads) },
            run => Console.WriteLine(Play(run, line)));

        int failures = all.Count(run => run.Fault is not null);
        // Most figures are plain sums, but controls and windows are merged over the runs first, so
        // a window seen by three seeds counts once.
        Console.WriteLine($"{all.Length} runs, {failures} failed: {all.Sum(run => run.Played.TotalHours):0.0} hours of play, "
            + $"{all.Sum(run => run.Moves)} moves, {all.Sum(run => run.Waves)} waves, "
            + $"{all.Sum(run => run.MapLoads)} map changes, {all.Sum(run => run.Restarts)} restarts, "
            + $"{all.Sum(run => run.Recoveries)} recoveries, "
            + $"{all.Sum(run => run.Turrets.Bought)} turrets bought, {all.Sum(run => run.Turrets.Merged)} merged, "
            + $"{all.Sum(run => run.Turrets.Sold)} sold, "
            + $"{all.SelectMany(run => run.Controls).Distinct().Count()} controls in "
            + $"{all.SelectMany(run => run.Windows).Distinct().Count()} windows.");
        return failures == 0 ? 0 : 1;
    }

    private string Play(MonkeyRun run, ParseResult line)
    {
        DirectoryInfo? folder = line.GetValue(evidence);
        // Without an evidence folder the run gets no callback, and nothing is written for a
        // failure.
        run.Play(TimeSpan.FromMinutes(line.GetValue(minutes)), folder is null ? null : game => Keep(folder, run, game));
        string result = $"seed {run.Seed}: {run.Played}, {run.Moves} moves, {run.Waves} waves, save {run.Fingerprint}";
        // A failed run adds its fault, the last 8 lines of its story and a command with the same
        // seed and minutes.
        return run.Fault is null
            ? result
            : $"{result} FAILED. {run.Fault}\n  {string.Join("\n  ", run.Story.TakeLast(StoryLinesShown))}\n"
                + $"  To repeat it: monkey --seed {run.Seed} --minutes {line.GetValue(minutes)} --evidence FOLDER";
    }
}
