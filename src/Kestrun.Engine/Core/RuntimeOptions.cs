namespace Kestrun.Engine;

/// <summary>What a <see cref="Runtime"/> takes from the outside world.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Wall clock, time zone and the real-time counter.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Seed of the random source; without one every run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>The writable folder that holds the save.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>The read-only folder of packed content.</summary>
    public string PackageFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public string Version { get; init; } = typeof(RuntimeOptions).Assembly.GetName().Version!.ToString(3);
}
