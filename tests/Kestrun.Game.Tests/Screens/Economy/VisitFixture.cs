/*
 * Holds one game for each test of the windows outside battle, with clicks that wait for their
 * target. Start must come before anything that uses Game, which is null until then, and Server has
 * to be scripted before Start hands over its options. Start and Restart both pause the battle,
 * because a newly loaded game plays on its own.
 */
namespace Kestrun.Game.Tests.Screens.Economy;

/// <summary>A player past the tutorial whose battle stands still, so that only the window under test changes the save.</summary>
public abstract class VisitFixture : IDisposable
{
    protected const int Level = 12;
    protected const string Popup = "TechnologyResolveResultView";

    private GameDriver? started;

    protected GameDriver Game => started!;

    protected ScriptedServer Server { get; } = new();

    public void Dispose()
    {
        // A test may fail before its game has started, so there may be nothing to dispose.
        started?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int Setting(T_config.NAME name) => Config.config.Int(name);

    protected void Start(string? expectedError = null) => Start(Server.Options(expectedError));

    protected void Start(DriverOptions options)
    {
        started = new SavedGame(Level).Start(options);
        HoldBattle();
    }

    protected void Restart(TimeSpan away = default, bool killed = false)
    {
        Game.Restart(away, killed);
        HoldBattle();
    }

    /// <summary>Clicks once the target has come within reach and to rest.</summary>
    protected void Click(string target)
    {
        Settle(target);
        Game.Click(target);
    }

    protected void DoubleClick(string target)
    {
        Settle(target);
        Game.DoubleClick(target);
    }

    protected void OpenFromMenu(string entry)
    {
        Click("gengduo");
        Click("text=" + entry);
    }

    protected void WatchVideo(string button)
    {
        Click(button);
        Game.WaitUntil(() => !Game.IsShown("RewardVideoCard"));
    }

    private static void HoldBattle() => Runner.PauseGame();

    private void Settle(string target)
    {
        Game.WaitFor(target);
        Game.RunFor(0.4);
        // The target may have been covered or moved during the pause, so it is awaited a second
        // time.
        Game.WaitFor(target);
    }
}
