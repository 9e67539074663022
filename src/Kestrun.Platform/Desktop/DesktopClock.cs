using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>The system's clock, with a running counter that goes on while the machine sleeps.</summary>
public sealed partial class DesktopClock : TimeProvider
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    // The standard counter stands still during sleep everywhere but on Windows.
    private static readonly int? SystemCounter =
        OperatingSystem.IsLinux() ? LinuxBootTime : OperatingSystem.IsMacOS() ? MacMonotonic : null;

    public override long TimestampFrequency => SystemCounter is null ? base.TimestampFrequency : TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        if (SystemCounter is not { } counter)
            return base.GetTimestamp();
        _ = ReadCounter(counter, out CounterValue time);
        return (long)time.Seconds * TimeSpan.TicksPerSecond + (long)time.Nanoseconds / TimeSpan.NanosecondsPerTick;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadCounter(int counter, out CounterValue time);

    private readonly record struct CounterValue(nint Seconds, nint Nanoseconds);
}
