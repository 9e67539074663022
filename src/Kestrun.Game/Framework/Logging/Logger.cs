/*
 * Forwards messages to the engine's log and, between Init and Release, copies what that log writes
 * to a text file. Error passes straight through; the other message methods check EnableLog first.
 * The copy hangs on the engine's Written event rather than on these methods, so it also holds
 * entries that other code sends to the engine log.
 */
using EngineLog = Kestrun.Engine.Log;

namespace Kestrun.Game.Framework;

/// <summary>The switch that silences all but errors, and an optional copy of the whole log in a file.</summary>
public static class Logger
{
    private static readonly RuntimeLocal<bool> Enabled = new(() => true);
    private static readonly RuntimeLocal<bool> WritesFile = new(() => true);

    public static bool EnableLog
    {
        get => Enabled.Value;
        set => Enabled.Value = value;
    }

    /// <summary>Whether the file log, once started, writes what it receives.</summary>
    public static bool bWriteLogFile
    {
        get => WritesFile.Value;
        set => WritesFile.Value = value;
    }

    public static string outpath => MyUtil.DataPath + "outLog.txt";

    public static void Error(string logMessage) => EngineLog.Error(logMessage);

    public static void Log(string logMessage)
    {
        if (EnableLog)
            EngineLog.Info(logMessage);
    }

    public static void Warning(string logMessage)
    {
        if (EnableLog)
            EngineLog.Warning(logMessage);
    }

    public static void Debug(string logMessage) => Log(logMessage);

    public static void Excepation(Exception ex)
    {
        if (EnableLog)
            EngineLog.Exception(ex);
    }

    public static void Assert(bool value, string? logMessage = null)
    {
        if (!value && EnableLog)
            EngineLog.Error(logMessage is null ? "Assert fail" : "Assert fail " + logMessage);
    }

    /// <summary>Starts an empty file log.</summary>
    public static void Init()
    {
        Directory.CreateDirectory(MyUtil.DataPath);
        // Needs the directory made above, since deleting in a missing directory throws, while a
        // missing file is ignored.
        File.Delete(outpath);
        // Pair each Init with one Release: a second subscription would write every entry twice.
        EngineLog.Written += OnWritten;
    }

    public static void Release() => EngineLog.Written -= OnWritten;

    public static void LogCallback(string condition, string? stackTrace, LogLevel type)
    {
        // An error entry "boom" becomes "boom error :" plus its stack trace; other levels write
        // the message alone.
        if (bWriteLogFile)
            File.AppendAllLines(outpath, [type == LogLevel.Error ? $"{condition} error :{stackTrace}" : condition]);
    }

    private static void OnWritten(LogEntry entry) => LogCallback(entry.Message, entry.Exception?.StackTrace, entry.Level);
}
