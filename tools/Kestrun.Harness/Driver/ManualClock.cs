namespace Kestrun.Harness;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    private DateTimeOffset now = start.ToUniversalTime();
    private TimeSpan elapsed;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => now;

    public override long GetTimestamp() => elapsed.Ticks;

    /// <summary>How long the game has run, in frames and absences, across restarts. A change of date does not move it.</summary>
    public TimeSpan Running => elapsed;

    /// <summary>Lets time pass, for the date and the real-time counter alike.</summary>
    public void Advance(TimeSpan time)
    {
        now += time;
        elapsed += time;
    }

    /// <summary>Changes the date alone, as a player does in the system's settings.</summary>
    public void SetDate(DateTimeOffset date) => now = date.ToUniversalTime();
}
