namespace Kestrun.Engine;

/// <summary>The current game's frame clock. All times are seconds.</summary>
public static class Time
{
    public const int FramesPerSecond = 45;

    /// <summary>The fixed length of a frame.</summary>
    public const float Step = 1f / FramesPerSecond;

    /// <summary>Game time that passes in this frame: <see cref="Step"/> times <see cref="Scale"/>.</summary>
    public static float Delta => Runtime.Current.FrameClock.Delta;

    /// <summary>Game time since the start.</summary>
    public static double Now => Runtime.Current.FrameClock.Now;

    /// <summary>Real time since the start. It goes on while no frames run, system sleep included.</summary>
    public static double RealNow => Runtime.Current.Clock.GetElapsedTime(Runtime.Current.StartTimestamp).TotalSeconds;

    /// <summary>The number of the running frame; 0 before the first.</summary>
    public static long Frame => Runtime.Current.FrameClock.Frame;

    /// <summary>How many frames so far were run only to catch up with real time, and never drawn.</summary>
    public static long SkippedFrames
    {
        get => Runtime.Current.FrameClock.SkippedFrames;
        set => Runtime.Current.FrameClock.SkippedFrames = value;
    }

    /// <summary>How fast game time runs, from the next frame on.</summary>
    public static float Scale
    {
        get => Runtime.Current.FrameClock.Scale;
        set => Runtime.Current.FrameClock.Scale = Math.Max(0, value);
    }
}

internal sealed class FrameClock
{
    public float Scale { get; set; } = 1;

    public float Delta { get; private set; } = Time.Step;

    public double Now { get; private set; }

    public long Frame { get; private set; }

    public long SkippedFrames { get; set; }

    public void Advance()
    {
        Frame++;
        Delta = Time.Step * Scale;
        Now += Delta;
    }
}
