namespace Kestrun.Engine.Tests;

internal static class RuntimeExtensions
{
    /// <summary>Runs the whole number of frames nearest to <paramref name="seconds"/>.</summary>
    public static void Run(this Runtime runtime, float seconds)
    {
        for (int i = 0; i < Math.Round(seconds * Time.FramesPerSecond); i++)
            runtime.Tick();
    }
}
