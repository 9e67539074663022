/*
 * Turns each event and level report into one log line through Write, which drops it unless
 * LogEnabled is set. It starts out false, so nothing is logged until AnalyticsTool sets it.
 */
namespace Kestrun.Game.Framework;

/// <summary>Analytics that only log.</summary>
public sealed class StandInAnalytics : IAnalyticsSdk
{
    public bool LogEnabled { private get; set; }

    public void Start(string appKey, string channel) { }

    public void Event(string name, string? label = null) => Write($"{name} {label}");

    /// <summary>
    /// Pairs print in brackets: a = 1 and b = 2 give "name [a, 1] [b, 2]".
    /// </summary>
    public void Event(string name, IReadOnlyDictionary<string, string> values) => Write($"{name} {string.Join(' ', values)}");

    public void StartLevel(string level) => Write($"level {level} started");

    public void FinishLevel(string level) => Write($"level {level} finished");

    private void Write(string text)
    {
        if (LogEnabled)
            Loger.Info("Analytics: " + text);
    }
}
