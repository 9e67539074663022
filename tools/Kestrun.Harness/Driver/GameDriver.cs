namespace Kestrun.Harness;

/// <summary>
/// Runs the real game without a window, on its own clock, seed and data folder, and plays it through real input. Every
/// operation throws a <see cref="DriverException"/> once the game has logged an exception or an unexpected error.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    // Rounded up, so that the frames of a second never add up to less than one.
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FramesPerSecond + 1);

    private readonly DriverOptions options;
    private readonly Action<GameDriver>? boot;
    private readonly List<string> expectedErrors;
    private readonly List<LogEntry> log = [];
    private readonly List<LogEntry> unexpected = [];
    private int restarts;
    private (int Width, int Height) windowSize;

    /// <summary>The window's size in pixels, which pictures take unless told otherwise.</summary>
    public (int Width, int Height) WindowSize => windowSize;

    private GameDriver(DriverOptions? options, Action<GameDriver>? boot)
    {
        this.options = options ??= new DriverOptions();
        this.boot = boot;
        expectedErrors = [.. options.ExpectedErrors];
        windowSize = options.WindowSize;
        AfterFrame = options.AfterFrame;
        Clock = new ManualClock(options.Now, options.TimeZone);
        try
        {
            BeginRun(options.Preferences?.Copy() ?? new PreferenceStore());
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The running game, which is current on the thread that last drove it. A restart replaces it.</summary>
    public Runtime Runtime { get; private set; } = null!;

    public ManualClock Clock { get; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("kestrun-").FullName;

    /// <summary>Every line logged so far, across restarts.</summary>
    public IReadOnlyList<LogEntry> LogLines => log;

    /// <summary>Runs after every frame, also those inside a gesture.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Starts the engine alone, with the packed content at hand and an empty scene.</summary>
    public static GameDriver StartEngine(DriverOptions? options = null) => new(options, null);

    /// <summary>From now on, error lines that contain <paramref name="piece"/> are no failure.</summary>
    public void ExpectError(string piece) => expectedErrors.Add(piece);

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Application.QuitRequest is { } quit)
                throw new DriverException($"The game has ended with code {quit.ExitCode}. {quit.Message}");
            Clock.Advance(FrameLength);
            Runtime.Tick();
            ThrowOnErrors();
            AfterFrame?.Invoke();
        }
    }

    public void RunFor(double seconds) => Tick((int)Math.Ceiling(seconds * Time.FramesPerSecond - 1e-3));

    /// <summary>Runs frames until the condition holds, and fails when it does not within so much game time.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++, Tick())
        {
            if (frames >= seconds * Time.FramesPerSecond)
                throw new DriverException($"Waited {seconds} s in vain for {what}.{LastLines()}");
        }
    }

    /// <summary>Lets time pass in a single frame, with no pause in between.</summary>
    public void MoveClock(TimeSpan time)
    {
        Clock.Advance(time);
        Tick();
    }

    /// <summary>Minimises the window, and brings it back after some time.</summary>
    public void Minimise(TimeSpan away)
    {
        Input.LoseFocus();
        Application.SetPaused(true);
        Clock.Advance(away);
        Application.SetPaused(false);
        Tick();
    }

    /// <summary>Gives the window a new size in pixels, and the logical screen its shape; it is kept across restarts.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(Math.Min(width, height), 1);
        windowSize = (width, height);
        Canvas.FitScreen(width, height);
        Tick();
    }

    /// <summary>Closes the game and starts it again on the same save and data folder.</summary>
    /// <param name="killed">Ends it without the pause that closing the window gives.</param>
    public void Restart(TimeSpan away = default, bool killed = false)
    {
        if (!killed)
            Application.SetPaused(true);
        ThrowOnErrors();
        var saved = PreferenceStore.FromJson(Preferences.Store.ToJson());
        Runtime.Dispose();
        Clock.Advance(away);
        restarts++;
        BeginRun(saved);
    }

    /// <summary>Ends the game, and fails if it has logged an error since the last frame.</summary>
    public void Dispose()
    {
        Runtime?.Dispose();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        ThrowOnErrors();
    }

    private void BeginRun(PreferenceStore saved)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = Clock,
            Seed = options.Seed + restarts,
            DataFolder = DataFolder,
            PackageFolder = options.PackageFolder,
        });
        Log.Written += Record;
        Canvas.FitScreen(windowSize.Width, windowSize.Height);
        Runtime.Provide(saved);
        Runtime.Provide<IFontMetrics>(Fonts.Shared);
        options.Prepare?.Invoke(Runtime);
        boot?.Invoke(this);
        ThrowOnErrors();
    }

    private void Record(LogEntry entry)
    {
        log.Add(entry);
        if (entry.Level == LogLevel.Error && !expectedErrors.Exists(entry.Message.Contains))
            unexpected.Add(entry);
    }

    private void ThrowOnErrors()
    {
        if (unexpected.Count == 0)
            return;
        var failure = new DriverException($"The game logged:\n{string.Join('\n', unexpected.Distinct().Take(5))}");
        unexpected.Clear();
        throw failure;
    }

    private string LastLines() => log.Count == 0 ? "" : $" The log ends:\n{string.Join('\n', log.TakeLast(6))}";
}
