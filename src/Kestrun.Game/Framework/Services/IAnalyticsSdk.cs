/*
 * Takes named events and level progress; AnalyticsTool calls Start before setting LogEnabled, and
 * starts a level just before finishing it.
 */
namespace Kestrun.Game.Framework;

/// <summary>The service that counts what players do.</summary>
public interface IAnalyticsSdk
{
    bool LogEnabled { set; }

    void Start(string appKey, string channel);

    void Event(string name, string? label = null);

    void Event(string name, IReadOnlyDictionary<string, string> values);

    void StartLevel(string level);

    void FinishLevel(string level);
}
