using System.Diagnostics;

namespace Kestrun.Harness;

/// <summary>
/// The bot plays a new player's game in a real window, drawing every frame, for a third of the time on each of three maps: the
/// first, and then each time the map after the one it has reached. Halfway through each third it opens every window of the
/// battle screen and looks at it for a second.
/// </summary>
internal sealed class LongRun(TimeSpan playing)
{
    private const int Maps = 3;
    private const double SecondsInWindow = 1;

    /// <summary>The most resident memory of this process, in megabytes, which holds the game and a little of the bot.</summary>
    public double PeakMegabytes()
    {
        using var game = GameDriver.Start();
        using var window = GlWindow.Open("Kestrun");
        using var renderer = new FrameRenderer(window.Gl);
        game.AfterFrame = () =>
        {
            SDL.SDL3.SDL_PumpEvents();
            var (width, height) = window.PixelSize;
            renderer.DrawToWindow(width, height);
            window.Present();
        };

        var bot = new Bot(game);
        TimeSpan share = playing / Maps;
        for (int map = 0; map < Maps; map++)
        {
            if (map > 0)
                JumpTo(game, FirstLevelOfNextMap());
            TimeSpan start = game.Clock.Running;
            bool looked = false;
            while (game.Clock.Running - start < share)
            {
                bot.Step();
                if (!looked && game.Clock.Running - start > share / 2 && UIManager.Instance.GetIsMainShow()
                    && Pointers.HitAt(Canvas.Screen.Center) is null)
                {
                    LookAtEveryWindow(game);
                    looked = true;
                }
            }
        }
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / 1e6;
    }

    /// <summary>The bot may have reached a later map by itself.</summary>
    private static int FirstLevelOfNextMap()
    {
        T_mapChapterNormal now = MainGameMgr.instance.getCurrMapCfg;
        return Config.mapChapterNormal.itemData.Values.Where(level => level.Chapter > now.Chapter && level.Map != now.Map)
            .Min(level => level.Chapter);
    }

    /// <summary>Loads the map of a later level as the game loads the next map, but with the grid left as it is.</summary>
    private static void JumpTo(GameDriver game, int level)
    {
        UIManager.Instance.RemoveAll();
        var runner = MainGameMgr.instance;

        // As when a won level changes the map, the level's start waits in the queue for the new map, which lets it out.
        WindowsQueue.Instance.prohibitDequeue = true;
        runner.PlayBoss(level);
        runner.CheckCache();
        runner.GCClear();
        runner.LoadSerceh(runner.getCurrMapCfg.Map);
        game.WaitUntil(() => !runner.isBetweenMaps);
    }

    private static void LookAtEveryWindow(GameDriver game)
    {
        foreach (Action opener in BattleWindows.Openers)
        {
            if (BattleWindows.Open(opener) is not { } opened)
                continue;
            game.RunFor(SecondsInWindow);
            if (opened.IsAlive())
                opened.OnClose();
            game.Tick();
        }
    }
}
