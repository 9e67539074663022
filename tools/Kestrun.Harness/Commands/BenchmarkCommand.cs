/*
 * Prints a Markdown table of speed and memory figures, with an aim beside many of them; the aims
 * are shown for the reader and not enforced. Run either plays the long run alone, or measures a
 * built program if one is given and then calls the chosen in-process parts in a fixed order. Those
 * parts build their own game or battle and dispose of it before the next part begins, but they
 * share one process, so what an earlier part has warmed up stays warm for a later one. Timings.Of
 * runs the work, and Print writes each row.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Kestrun.Harness;

/// <summary>Measures speed and memory, and prints each figure beside its aim.</summary>
internal sealed class BenchmarkCommand : Command
{
    private const int Width = 1280;
    private const int CreepLevels = 50;
    private const int BattleFrames = 200;
    private const int OpeningFrames = 30;
    private const int SecondsAfterLoading = 15;
    private const double LongMinutes = 30;

    private readonly Option<FileInfo?> program =
        new("--program")
        {
            Description = "A built game, to time its start and measure its memory then; the other rows run the game inside the "
                + "harness. It needs a display.",
        };
    private readonly Option<string[]> only = new("--only")
    {
        Description = "Some of: update, frame, windows, creep. Frames and windows are drawn, with software GL if nothing else.",
    };
    private readonly Option<bool> isLong = new("--long")
    {
        Description = "Play from a new save in a window and report the most memory, alone. It needs a display.",
    };
    private readonly Option<double> minutes =
        new("--minutes") { Description = "How long --long plays.", DefaultValueFactory = _ => LongMinutes };

    public BenchmarkCommand()
        : base("benchmark", "Measure the game's speed and memory. Build in Release first.")
    {
        Add(program);
        Add(only);
        Add(isLong);
        Add(minutes);
        SetAction(Run);
    }

    /// <summary>
    /// A figure without an aim leaves the last cell blank, so the row still has the three columns
    /// of the header that Run prints.
    /// </summary>
    private static void Print(string what, FormattableString figure, string aim = "") =>
        Console.WriteLine($"| {what} | {figure} | {aim} |");

    /// <summary>
    /// Times a battle of the given size, and gets the death rate from the battle's own counter. The
    /// counter is read before the warm-up, so the divisor has to cover all 10,000 ticks, warm-up
    /// included, and not just the 4,000 timed ones.
    /// </summary>
    private static (Timings Timings, double DeathsASecond) TimeUpdates(int monsters)
    {
        using var battle = new HeavyBattle(monsters);
        const int runs = 4000, warmUpRuns = 6000;
        int before = battle.Deaths;
        var timings = Timings.Of(runs, battle.Tick, warmUpRuns);
        return (timings, (battle.Deaths - before) / ((runs + warmUpRuns) * Time.Step));
    }

    private static void MeasureUpdate()
    {
        var (usual, deaths) = TimeUpdates(HeavyBattle.UsualMonsters);
        Print("heavy battle: monsters that die and are replaced, a second of play", $"{deaths:0.0}");
        Print("heavy battle, update: median", $"{usual.Median:0.00} ms", "1 ms");
        Print("heavy battle, update: 99th percentile", $"{usual.Percentile(99):0.00} ms", "3 ms");
        Print("heavy battle, update: allocated a frame, on all threads", $"{usual.BytesEach / 1024:0.0} KB", "8 KB");
        // Both battles are timed in the same way and only the medians are divided, so 4.0 would
        // mean a cost that grows in proportion to the monsters.
        double growth = TimeUpdates(4 * HeavyBattle.UsualMonsters).Timings.Median / usual.Median;
        Print("four times the monsters: update", $"{growth:0.0} times", "5 times");
        // One tick plays Time.Step seconds, so this divides the milliseconds played by the
        // milliseconds spent. With a step of 0.02 s and an average of 0.5 ms it would print 40. It
        // uses the average and not the median because slow ticks also add to the time that a long
        // stretch takes.
        Print("heavy battle, headless", $"{1000 * Time.Step / usual.Sorted.Average():0} times real time");
    }

    private static void MeasureFrames()
    {
        using var taker = new PictureTaker();
        // The engine lives for this row only and is gone before the heavy battle is made, so the
        // figure is the cost of drawing with no game content.
        using (GameDriver.StartEngine())
            Print("empty frame at 1280x720: median", $"{Timings.Of(100, () => taker.Draw(Width), warmUpRuns: 20).Median:0.0} ms");

        using var battle = new HeavyBattle();
        // The tick and the drawing are timed together as one piece of work, which makes this
        // comparable with a whole frame and not with the update rows.
        var frames = Timings.Of(400, warmUpRuns: 200, work: () =>
        {
            battle.Tick();
            taker.Draw(Width);
        });
        Print("heavy battle, whole frame at 1280x720: median", $"{frames.Median:0.0} ms", "22 ms");
    }

    /// <summary>
    /// Times the drawn frames of the battle windows' openings, all first and then all again, against battle frames drawn
    /// between them, so that the figures share the machine's load.
    /// </summary>
    private static void MeasureWindows()
    {
        // Every frame is drawn from the first, as the program draws them, loading screen and all.
        using var taker = new PictureTaker();
        // The picture is drawn in AfterFrame, so each timing of game.Tick below covers the update
        // and the drawing together.
        using var game = new SavedGame(55).Start(new DriverOptions { AfterFrame = () => taker.Draw(Width) });
        List<double> battleFrames = [];
        // Adds the times of some battle frames to the shared pool. Each batch arrives sorted, but
        // the pool as a whole does not, so it is sorted again before the median is read.
        void Battle(int frames) => battleFrames.AddRange(Timings.Of(frames, () => game.Tick()).Sorted);

        // The result is dropped on purpose: these 200 frames take in the loading and the first
        // slow frames, and the count starts with the next 200.
        Timings.Of(BattleFrames, () => game.Tick());
        Battle(BattleFrames);
        // The first index is the pass and the second the window, so the report can set a window's
        // first opening beside its second.
        var openings = new (double Opening, double After, string Name)[2, BattleWindows.Openers.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < BattleWindows.Openers.Length; i++)
            {
                openings[pass, i] = Opening(BattleWindows.Openers[i]);
                // A second of plain battle follows each opening, so the baseline is gathered
                // through the whole measurement and the next window starts from a running battle.
                Battle(Time.FramesPerSecond);
            }
        }

        battleFrames.Sort();
        // With an even count this is the upper of the two middle frames. It is the unit for the
        // ratios below: an opening of 30 ms against a battle frame of 12 ms is 2.5 battle frames.
        double battle = battleFrames[battleFrames.Count / 2];
        Print("battle frame at level 55, update and drawing at 1280x720: median, between the openings",
            $"{battle:0.0} ms");
        (double Frames, string What) slowest = (0, "");
        for (int i = 0; i < BattleWindows.Openers.Length; i++)
        {
            var (first, second) = (openings[0, i], openings[1, i]);
            Print($"{first.Name}, drawn frame of the first opening; of the second",
                $"{Frames(first.Opening)}; {Frames(second.Opening)}", "2 battle frames");
            Print($"{first.Name}, slowest of the {OpeningFrames} drawn frames after the first opening; after the second",
                $"{Frames(first.After)}; {Frames(second.After)}", "2 battle frames");
            foreach (var (ms, what) in new[]
                { (first.Opening, "first opening"), (first.After, "after the first"), (second.Opening, "second opening"),
                  (second.After, "after the second") })
            {
                // Only a strictly larger ratio takes the place, so the earliest of equal frames is
                // the one named in the last row.
                if (ms / battle > slowest.Frames)
                    slowest = (ms / battle, $"{first.Name}, {what}");
            }
        }
        Print("slowest drawn frame of all openings and the frames after", $"{slowest.Frames:0.0} battle frames ({slowest.What})",
            "2 battle frames");

        string Frames(double ms) => $"{ms:0} ms = {ms / battle:0.0} battle frames";

        (double Opening, double After, string Name) Opening(Action open)
        {
            UIBaseWindow? opened = null;
            // A single run, since a window opens for the first time only once. The tick belongs
            // inside, because it is the tick that updates and draws the window just opened.
            double opening = Timings.Of(1, () =>
            {
                opened = BattleWindows.Open(open);
                game.Tick();
            }).Slowest;
            double after = Timings.Of(OpeningFrames, () => game.Tick()).Slowest;
            // Closing, and the frame that follows it, stay outside the timings, so their cost
            // falls neither on this window nor on the battle frames after it.
            opened!.OnClose();
            game.Tick();
            return (opening, after, opened.Owner.Name);
        }
    }

    /// <summary>
    /// Plays the same 50 levels three times in one game and prints the memory and object counts
    /// after each round. Nothing is compared here: the reader looks for figures that climb from the
    /// first round to the third.
    /// </summary>
    private static void MeasureCreep()
    {
        using var taker = new PictureTaker();
        // A jump starts its level and then loads the level's map, which starts it again where a pop-up held the first start
        // back; the game then ends the first wave, and says so. A player's own paths start a level once.
        using var game = new SavedGame().OnSlot(0, 20).Start(new DriverOptions { ExpectedErrors = ["on top of a wave"] });
        var runner = MainGameMgr.instance;
        // The collection expression runs the three rounds at once and in order, so each set of
        // figures includes what the rounds before it left behind.
        string[] figures = [.. Enumerable.Range(0, 3).Select(_ => PlayLevels())];
        string after = $"after {CreepLevels}, {2 * CreepLevels} and {3 * CreepLevels} levels and map loads";
        Print(after, $"{string.Join("; ", figures)}", "no creep");

        // The same levels each time, so that the figures can be compared.
        string PlayLevels()
        {
            for (var level = 1; level <= CreepLevels; level++)
            {
                WindowsQueue.Instance.prohibitDequeue = true;
                runner.PlayBoss(level);
                runner.GetCellsMgr.ClearTurrets();
                runner.LoadSerceh(runner.getCurrMapCfg.Map);
                // Only the first three entries stay; a shorter list is kept whole.
                runner.getCurrMapCfg.MonsterId = [.. runner.getCurrMapCfg.MonsterId.Take(3)];
                game.RunFor(1);

                // A slot's reveal would wait in the queue for a map that the next jump takes away.
                runner.mapTurret.SetUnLockItem([.. runner.mapTurret.GetTurretItem.Select(slot => slot.index + 1)]);
                // With the single seconds before and after, a level takes 13 s of game time, so a
                // round of 50 levels plays about 650 s.
                game.RunFor(11);
                // Drawn only 160 pixels wide, since the speed does not matter here. The drawing
                // itself does, because the taker's mesh count is one of the figures.
                taker.Draw(Width / 8);
                UIManager.Instance.RemoveAll();

                // Closing the world map starts a load of the game's own, which must end before the next jump.
                game.RunFor(1);
            }
            runner.CheckCache();
            // One more tick and picture come after the cache check and before the reading, so the
            // figures describe the game after it has run on from the check.
            game.Tick();
            taker.Draw(Width / 8);
            // The forced collection keeps garbage that merely awaits collection from looking like
            // growth. The resident figure, in contrast, covers the whole process, with the harness
            // and whatever earlier parts have left in it.
            double heap = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
            using var process = Process.GetCurrentProcess();
            return $"{heap:0.0} MB of heap, {process.WorkingSet64 / 1e6:0} MB resident, {game.Runtime.LiveObjectCount} objects, "
                + $"{taker.MeshCount} meshes";
        }
    }

    /// <summary>
    /// Starts the built game on a prepared save and reads its times from the lines it logs. The
    /// process has to be gone before its folder is deleted, hence the inner block.
    /// </summary>
    private static void MeasureStart(string program)
    {
        var folder = GameProcess.FolderWith(new SavedGame(8).OnSlot(0, 5).OnCell(0));
        using (var game = new GameProcess(program, folder.FullName))
        {
            Print("the program: process start to the first frame", $"{game.WaitFor(DesktopLoop.FirstFrameLine):0.00} s", "1 s");
            double loaded = game.WaitFor(GameProcess.LoadedLine);
            Print("the program: process start to the end of loading", $"{loaded:0.00} s", "3.5 s");
            Thread.Sleep(TimeSpan.FromSeconds(SecondsAfterLoading));
            // The row names the span it really covers: loading that ends at 3.2 s gives 18.2,
            // printed as 18 s. The peak is read only after the sleep.
            double seconds = loaded + SecondsAfterLoading;
            Print($"the program: most resident memory in its first {seconds:0} s, at level 8 (not a long game's: see --long)",
                $"{game.PeakMegabytes:0} MB", "400 MB");
        }
        folder.Delete(recursive: true);
        Console.WriteLine("| the rows below run the game inside this harness, not the program | | |");
    }

    private void Run(ParseResult line)
    {
        Console.WriteLine("| | measured | aim: at most |\n|---|---|---|");
        // The long run returns early, so --program and --only have no effect beside --long.
        if (line.GetValue(isLong))
        {
            double played = line.GetValue(minutes);
            double peak = new LongRun(TimeSpan.FromMinutes(played)).PeakMegabytes();
            Print($"most resident memory in a {played:0.#}-minute run", $"{peak:0} MB", "400 MB");
            return;
        }
        if (line.GetValue(program) is { } built)
            MeasureStart(built.FullName);

        // Windows come first, while their code is as cold as a player finds it.
        (string Name, Action Measure)[] parts =
            [("windows", MeasureWindows), ("update", MeasureUpdate), ("frame", MeasureFrames), ("creep", MeasureCreep)];
        foreach (var (name, measure) in parts)
        {
            // An absent or empty --only runs each part. Otherwise the names only filter the table
            // above: asking for creep and then frame still measures frame first.
            if (line.GetValue(only) is not [_, ..] chosen || chosen.Contains(name))
                measure();
        }
    }
}
