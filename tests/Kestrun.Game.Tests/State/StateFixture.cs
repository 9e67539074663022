namespace Kestrun.Game.Tests.State;

/// <summary>The player state on <see cref="SmallTables"/>, without screens. An unexpected error fails the test.</summary>
public abstract class StateFixture : IDisposable
{
    protected const int Hour = 3600;

    private readonly List<string> errors = [];
    private readonly MovableClock clock = new();
    private Runtime runtime;

    protected StateFixture() => runtime = Boot(new PreferenceStore());

    protected static int Now => TimeTool.GetServerTimeStamp();

    public void Dispose()
    {
        runtime.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static List<T> Record<T>(string eventName, Func<object?, T> read)
    {
        List<T> seen = [];
        CoreMgr.events.AddEventListener(eventName, (_, payload) => seen.Add(read(payload)));
        return seen;
    }

    /// <summary>Ends the game, and starts another on its save or on the one given.</summary>
    protected void Restart(PreferenceStore? save = null)
    {
        // The save goes through JSON while the old game still runs, so the new one gets only what
        // survives being written out.
        save ??= PreferenceStore.FromJson(Preferences.Store.ToJson());
        runtime.Dispose();
        runtime = Boot(save);
    }

    protected void Pass(int seconds) => clock.Now += TimeSpan.FromSeconds(seconds);

    protected void LinkToServer()
    {
        StartLogic.Instance.GetLogin();
        for (int frame = 0; frame < 3; frame++)
            runtime.Tick();
        Assert.True(StartLogic.Instance.IsLink);
    }

    protected string[] TakeErrors()
    {
        // Copied before clearing, so a test that expects errors can inspect them and still pass
        // the check in Dispose.
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    private Runtime Boot(PreferenceStore save)
    {
        var game = new Runtime(new RuntimeOptions { Clock = clock, Seed = 1 });
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.ToString());
        };
        game.Provide(save);
        game.Provide(new GameSettings { WorkMode = AppConst.WorkModeDef.Editor });
        game.Provide<IHttpClient>(new StandInServer());
        game.Provide<IAnalyticsSdk>(new StandInAnalytics());
        game.Provide<IAttributionSdk>(new StandInAttribution());
        game.Provide<IDevicePlugin>(new StandInDevice());

        // With the table host already in place, the start-up component loads nothing and only serves as the server link.
        new SceneObject("System").Add<Config>().Owner.Add<StartLogic>();
        CoreMgr.InitMgr();
        CoreMgr.RewardVideo!.Enabled = false;
        SmallTables.Load();
        // Server time starts equal to the game's own clock, without a link.
        TimeTool.Synchronise(TimeTool.GetTimeStamp());
        WindowsQueue.Instance.prohibitDequeue = true;
        return game;
    }

    private sealed class MovableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 10, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// One unit is one tick, as in GetTimestamp, so Pass(1) adds one second to measured time as
        /// well as to the date.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => Now;

        public override long GetTimestamp() => Now.Ticks;
    }
}
