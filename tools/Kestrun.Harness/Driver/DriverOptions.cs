namespace Kestrun.Harness;

/// <summary>How a driven game starts. Equal options and equal input give an equal game.</summary>
public sealed record DriverOptions
{
    public int Seed { get; init; } = 1;

    public DateTimeOffset Now { get; init; } = new(2025, 3, 12, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    public GameSettings Settings { get; init; } = new();

    /// <summary>The save to start from, which is copied; none is a new player.</summary>
    public PreferenceStore? Preferences { get; init; }

    /// <summary>The packed content, for a test that damages its own copy.</summary>
    public string PackageFolder { get; init; } = new RuntimeOptions().PackageFolder;

    /// <summary>Pieces of the error lines that may be logged from the very start; the empty text allows all.</summary>
    public string[] ExpectedErrors { get; init; } = [];

    /// <summary>The window's size in pixels, which gives the logical screen its shape.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (Canvas.Width, Canvas.Height);

    /// <summary>Runs after every frame from the first, as <see cref="GameDriver.AfterFrame"/>, which it sets.</summary>
    public Action? AfterFrame { get; init; }

    /// <summary>Runs on each new runtime before the game boots, also after a restart.</summary>
    public Action<Runtime>? Prepare { get; init; }
}
