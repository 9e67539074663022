/*
 * Starts the program with its output and error streams redirected, and stamps each line from
 * either with the seconds since the start. The stream readers add lines to one concurrent queue
 * while the caller searches it, so waiting for an event means polling that queue for a piece of
 * text.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestrun.Harness;

/// <summary>The real program in its own process and window, watched from outside. Disposing it kills it outright.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>
    /// The colon is the full-width one, and the search compares characters exactly.
    /// </summary>
    public const string LoadedLine = "UpdateLoading：100";

    private const double LongestWaitSeconds = 90;

    private readonly ConcurrentQueue<(double Seconds, string Text)> lines = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Process process;

    public GameProcess(string program, string dataFolder, AppConst.WorkModeDef mode = AppConst.WorkModeDef.Release)
    {
        var start = new ProcessStartInfo(program, ["--data-dir", dataFolder, "--mode", $"{mode}"]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        process = Process.Start(start)!;
        // Both streams are read as they come: a pipe that nobody empties fills up and would block
        // the program.
        process.OutputDataReceived += Record;
        process.ErrorDataReceived += Record;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Since the start.</summary>
    public double Seconds => clock.Elapsed.TotalSeconds;

    public double PeakMegabytes
    {
        get
        {
            // Process keeps the figures it has read, so without this a second call could return
            // the old peak.
            process.Refresh();
            return process.PeakWorkingSet64 / 1e6;
        }
    }

    /// <summary>Makes a temporary data folder that holds a save.</summary>
    public static DirectoryInfo FolderWith(SavedGame save)
    {
        var folder = Directory.CreateTempSubdirectory("kestrun-");
        File.WriteAllText(Path.Combine(folder.FullName, PreferenceFile.FileName), save.ToPreferences().ToJson());
        return folder;
    }

    /// <summary>When each line with this text was logged.</summary>
    public IEnumerable<double> TimesOf(string piece) =>
        lines.Where(line => line.Text.Contains(piece)).Select(line => line.Seconds);

    /// <returns>When the first line with this text was logged.</returns>
    public double WaitFor(string piece)
    {
        // A line logged before the call counts too, and then there is no wait.
        for (; !TimesOf(piece).Any(); Thread.Sleep(20))
        {
            if (process.HasExited || Seconds > LongestWaitSeconds)
                throw new DriverException($"The program never logged '{piece}':\n{string.Join('\n', lines.TakeLast(5))}");
        }
        return TimesOf(piece).First();
    }

    public void Dispose()
    {
        process.Kill();
        // Without a time limit this also waits for the redirected output to end.
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>
    /// A stream's end arrives as null data and is stored as an empty line.
    /// </summary>
    private void Record(object sender, DataReceivedEventArgs line) => lines.Enqueue((Seconds, line.Data ?? ""));
}
