/*
 * Logs events while DebugEnabled is set and gives a fixed id.
 */
namespace Kestrun.Game.Framework;

/// <summary>Attribution that only logs.</summary>
public sealed class StandInAttribution : IAttributionSdk
{
    public bool DebugEnabled { private get; set; }

    public string AttributionId => "local";

    public void Initialise(string developerKey) { }

    /// <summary>
    /// Answers within the call itself; without an object of that name carrying an
    /// AttributionReceiver, the answer is dropped.
    /// </summary>
    public void RequestConversionData(string receiver) =>
        Scenes.Find(receiver)?.Get<AttributionReceiver>()?.OnConversionData("none");

    public void Event(string name, IReadOnlyDictionary<string, string> values)
    {
        if (DebugEnabled)
            Loger.Info($"Attribution: {name} {string.Join(' ', values)}");
    }
}
