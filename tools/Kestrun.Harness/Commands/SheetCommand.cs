/*
 * Runs the game many times over and saves pictures of it. Battle goes first and always, because
 * its loaded game also supplies the list of windows. The guides and the windows then become
 * separate jobs, up to four at once, each with a game of its own, which it starts and drives on a
 * single thread. A window that fails is only reported on the error stream, whereas a failure in
 * Battle or Guides leaves Run as an exception.
 */
using System.CommandLine;
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Harness;

/// <summary>Photographs what a player meets: a crowded battle, every step of the tutorial and each window.</summary>
internal sealed class SheetCommand : Command
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int BattleLevel = 60;

    /// <summary>Windows that the game opens for itself, or that only show over their own screens.</summary>
    private static readonly T_UIItem.UID[] NotOpenedAlone =
        [T_UIItem.UID.LOGIN, T_UIItem.UID.MAINFIGHT_VIEW, T_UIItem.UID.GUIDE_VIEW];

    /// <summary>
    /// Shared by all jobs, so that only one of the games running side by side takes a picture at a
    /// time.
    /// </summary>
    private static readonly Lock Camera = new();

    private readonly Option<DirectoryInfo> folder = new("--out", "-o")
    {
        Description = "Where the pictures go.",
        DefaultValueFactory = _ => new DirectoryInfo("sheet"),
    };

    /// <summary>
    /// The arity demands exactly two values, which lets Run index the array without checking its
    /// length.
    /// </summary>
    private readonly Option<int[]> screen = new("--screen")
    {
        Description = "The window's width and height in pixels, which the pictures have too.",
        DefaultValueFactory = _ => [Width, Height],
        AllowMultipleArgumentsPerToken = true,
        Arity = new ArgumentArity(2, 2),
    };

    private readonly Option<string[]> parts = new("--only")
    {
        Description = "Some of: battle, guides, windows.",
        DefaultValueFactory = _ => ["battle", "guides", "windows"],
        AllowMultipleArgumentsPerToken = true,
    };

    public SheetCommand()
        : base("sheet", $"Photograph a battle on level {BattleLevel}, every tutorial step and each window at {Width}x{Height}.")
    {
        Add(folder);
        Add(screen);
        Add(parts);
        SetAction(Run);
    }

    private static void Shoot(GameDriver game, string path)
    {
        lock (Camera)
            game.SavePicture(path, game.WindowSize.Width);
        Console.WriteLine(Path.GetFileName(path));
    }

    /// <summary>Three moments of a level with a full field, its numbers flying. Gives the windows to photograph.</summary>
    private static T_UIItem.UID[] Battle(string into, bool photograph, DriverOptions shape)
    {
        using var script = new Script(shape, Console.Out);
        script.Run($"player {BattleLevel}; wait 8");
        // Without photographs the loop is skipped, but the game has still been started for the
        // table read below. The pictures fall about 8, 11 and 14 seconds of game time after
        // loading.
        for (var i = 1; photograph && i <= 3; i++)
        {
            Shoot(script.Game, Path.Combine(into, $"battle-{i}.png"));
            script.Run("wait 3");
        }
        // Rows without a Res are left out. The result is an array because a lazy query would be
        // read only after the script, and its game, had been disposed.
        return [.. Config.UIItem.itemData.Values
            .Where(row => row.Res != "" && !NotOpenedAlone.Contains(row.Uid)).Select(row => row.Uid)];
    }

    /// <summary>A new player who follows the finger through every guide, photographed before each step.</summary>
    private static void Guides(string into, DriverOptions shape)
    {
        using var game = GameDriver.Start(shape);
        var player = PlayerSaveData.Instance;
        // One count for both kinds of picture, those before a step and those named "open", so up
        // to 99 the file names sort in the order of play.
        var shots = 0;
        var follower = new GuideFollower(game)
        {
            BeforeStep = step =>
                Shoot(game, Path.Combine(into, $"guide-{++shots:00}-{step.Owner.GetInParent<GuideSequence>()?.Owner.Name}.png")),
        };
        var (framesWithoutStep, lostOnPurpose) = (0, false);

        // Until the first merges are done, only the finger leads.
        var guided = true;
        try
        {
            PlayThrough();
        }
        catch (DriverException failure)
        {
            // A logged error lands here as well as time running out. The guides not yet opened are
            // added to the message, and the first failure is kept as the cause.
            var missed = Config.guide.itemData.Keys.Where(type => !player.isOpenGuide(type));
            throw new DriverException($"On level {player.maxLevel}, never shown: {string.Join(", ", missed)}", failure);
        }

        // WaitUntil calls this before each frame, and the playing is done as its side effect.
        // False asks for another frame; true, given once every guide is open, ends the wait.
        void PlayThrough() => game.WaitUntil(() =>
        {
            if (follower.Update())
            {
                // A comic, or a window that the guide opens before its first finger.
                framesWithoutStep = GuideFollower.Spotlight is null ? framesWithoutStep + 1 : 0;
                // Tested for equality so that a stretch without a spotlight is photographed once,
                // when it has lasted one second, however long it goes on. A spotlight or a frame
                // without a guide sets the count back to zero.
                if (framesWithoutStep == Time.FramesPerSecond)
                    Shoot(game, Path.Combine(into, $"guide-{++shots:00}-{player.maxLevel}-open.png"));
                return false;
            }
            framesWithoutStep = 0;
            // Once this guide is open the flag stays false. Until then the code below, which loses
            // a level and calls PlayOn, is not reached.
            guided &= !player.isOpenGuide(GuideType.level_Compose_4);
            if (guided)
                return false;
            if (Config.guide.itemData.Keys.All(player.isOpenGuide))
                return true;

            // The double attack is offered after a lost level.
            if (!lostOnPurpose && player.IsLevelStartDouble() && MainGameMgr.instance.GetMonster.Count > 0
                && UIManager.Instance.GetIsMainShow())
            {
                MainGameMgr.instance.PlayLost();
                lostOnPurpose = true;
            }
            // Limits PlayOn to one frame in each second of game time.
            if (Time.Frame % Time.FramesPerSecond == 0)
                game.PlayOn();
            return false;
        }, seconds: 3000, "every guide");
    }

    private static void Window(string into, T_UIItem.UID window, DriverOptions shape)
    {
        // The script is declared inside the try, so an error thrown while its game is being
        // disposed is also reported for this window and does not disturb the other jobs.
        try
        {
            using var script = new Script(shape, Console.Out);
            script.Run($"player {BattleLevel}; wait 4");
            if (WindowVisits.Visit(script, window))
            {
                Shoot(script.Game, Path.Combine(into, $"window-{window}.png"));
                return;
            }
            // Visit gave false, so the picture is still saved, but its name sets it apart from the
            // complete ones.
            Shoot(script.Game, Path.Combine(into, $"window-{window}-nodata.png"));
            Console.Error.WriteLine($"{window}: opened without what its own screen hands it");
        }
        catch (Exception failure)
        {
            // Some windows need what their own screen hands them.
            Console.Error.WriteLine($"{window}: {failure.Message.Split('\n')[0]}");
        }
    }

    private void Run(ParseResult line)
    {
        var into = line.GetRequiredValue(folder).FullName;
        Directory.CreateDirectory(into);
        var wanted = line.GetRequiredValue(parts);
        var size = line.GetRequiredValue(screen);
        var shape = new DriverOptions { WindowSize = (size[0], size[1]) };
        var windows = Battle(into, wanted.Contains("battle"), shape);
        var work = new List<Action>();
        if (wanted.Contains("guides"))
            work.Add(() => Guides(into, shape));
        if (wanted.Contains("windows"))
            work.AddRange(windows.Select(window => (Action)(() => Window(into, window, shape))));
        // Returns when all jobs have ended, or at once if there are none, as with "--only battle".
        // What Guides throws arrives wrapped in an AggregateException.
        Parallel.Invoke(new ParallelOptions { MaxDegreeOfParallelism = 4 }, [.. work]);
    }
}
