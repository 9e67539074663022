namespace Kestrun.Game.Framework;

/// <summary>The service that tells where an installation came from.</summary>
public interface IAttributionSdk
{
    const string RevenueEvent = "purchase";
    const string ContentId = "content_id";
    const string ContentType = "content_type";
    const string Revenue = "revenue";
    const string Currency = "currency";

    bool DebugEnabled { set; }

    string AttributionId { get; }

    void Initialise(string developerKey);

    /// <param name="receiver">The name of the scene object whose <see cref="AttributionReceiver"/> gets the answer.</param>
    void RequestConversionData(string receiver);

    void Event(string name, IReadOnlyDictionary<string, string> values);
}

/// <summary>Where the attribution service delivers its answers. The game has no use for them but the log.</summary>
public sealed class AttributionReceiver : Component
{
    public void OnConversionData(string data) => Logger.Debug("Conversion data: " + data);
}
