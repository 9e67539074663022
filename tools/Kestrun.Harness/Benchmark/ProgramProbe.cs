using System.Diagnostics;

namespace Kestrun.Harness;

/// <summary>Starts the real program on the current display, and measures it from outside.</summary>
internal static class ProgramProbe
{
    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(15);

    /// <returns>Seconds to the first frame and to the end of the loading screen, and the most megabytes that it held.</returns>
    public static (double FirstFrame, double Loaded, double Megabytes) Run(string program, PreferenceStore save)
    {
        var folder = Directory.CreateTempSubdirectory("kestrun-");
        File.WriteAllText(Path.Combine(folder.FullName, PreferenceFile.FileName), save.ToJson());
        var start = new ProcessStartInfo(program, ["--data-dir", folder.FullName]) { RedirectStandardOutput = true };

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        try
        {
            var firstFrame = SecondsUntil(DesktopLoop.FirstFrameLine);
            var loaded = SecondsUntil("UpdateLoading：100");
            _ = process.StandardOutput.ReadToEndAsync();
            Thread.Sleep(PlayTime);
            process.Refresh();
            return (firstFrame, loaded, process.PeakWorkingSet64 / 1e6);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
            folder.Delete(recursive: true);
        }

        double SecondsUntil(string piece)
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.Contains(piece))
                    return clock.Elapsed.TotalSeconds;
            }
            throw new DriverException($"The program ended before it logged '{piece}'.");
        }
    }
}
