/*
 * Tests how well the save survives a sudden end. Run prepares one folder and calls CrashOnce on it
 * again and again, so each start has to load what the last kill left behind. CrashOnce waits until
 * the game writes a temporary file, ends the process a moment later, and compares the kills in the
 * log with those in the save. The first loss above the limit stops the command with an exception.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Kestrun.Harness;

/// <summary>Kills the real program while it is saving, again and again, and checks what each kill has cost.</summary>
internal sealed class CrashCommand : Command
{
    private const string KillLine = "=剩余怪物==";
    private const double MostSecondsLost = 2;

    private readonly Argument<FileInfo> program = new("program") { Description = "A built game. It needs a display." };
    private readonly Option<int> times = new("--times") { DefaultValueFactory = _ => 100 };

    public CrashCommand()
        : base("crash", "Kill the real program in the middle of saving, and check that the save survives.")
    {
        Add(program);
        Add(times);
        SetAction(Run);
    }

    /// <summary>Kills are both logged and counted in the save, so they show how old the save is.</summary>
    private static int SavedKills(string folder)
    {
        // A problem that the file reports becomes an exception, so a damaged save fails the test.
        // A save without the task entry, or without its count, means 0 kills.
        using var save = new PreferenceFile(folder, problem => throw new DriverException(problem));
        return (int?)JsonNode.Parse(save.Store.GetString(TaskInfo.Key, "{}"))![nameof(TaskInfo.KillDogface)] ?? 0;
    }

    /// <returns>The age in seconds of the oldest kill that the save lacks.</returns>
    private static double CrashOnce(string program, string folder, Random random)
    {
        var before = SavedKills(folder);
        List<double> ages;
        using (var game = new GameProcess(program, folder, AppConst.WorkModeDef.Develop))
        {
            // There must be a logged kill before there is anything to lose. The random pause then
            // moves the crash to a different point between saves.
            game.WaitFor(KillLine);
            Thread.Sleep(random.Next(3000));
            using var watcher = new FileSystemWatcher(folder, "*.tmp");
            watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Changed, TimeSpan.FromSeconds(10));
            var delay = Stopwatch.StartNew();
            // Spins for less than 2 ms, because a sleep is too coarse for microseconds. The varied
            // delay makes the kills land at different stages of the write.
            for (var microseconds = random.Next(2000); delay.Elapsed.TotalMicroseconds < microseconds;)
                Thread.SpinWait(20);
            // Taken while the process still runs, just before the block ends it, so the ages are
            // counted from the crash.
            ages = [.. game.TimesOf(KillLine).Select(time => game.Seconds - time)];
        }

        // With 5 kills logged and 3 of them saved, index 3 is the fourth kill, the oldest one
        // lost. If all 5 were saved, index 5 is past the end and gives 0.
        var kept = SavedKills(folder) - before;
        return kept >= 0
            ? ages.ElementAtOrDefault(kept)
            : throw new DriverException("The save has gone back behind the last start.");
    }

    private void Run(ParseResult line)
    {
        var folder = GameProcess.FolderWith(new SavedGame(8).OnSlot(0, 20).OnSlot(1, 20).OnSlot(2, 20));
        var (random, count, worst) = (new Random(), line.GetValue(times), 0.0);
        for (var crash = 1; crash <= count; crash++)
        {
            worst = Math.Max(worst, CrashOnce(line.GetRequiredValue(program).FullName, folder.FullName, random));
            if (worst > MostSecondsLost)
                throw new DriverException($"Crash {crash} lost {worst:0.0} s of play. The save is in {folder}.");
        }
        Console.WriteLine($"{count} crashes while saving: every restart loaded, and at most {worst:0.00} s were lost.");
        // Reached only on success; after a failure the folder stays, so that the save can be
        // examined.
        folder.Delete(recursive: true);
    }
}
