/*
 * Starts the attribution service, keeps the id it returns, and sends events that carry this id.
 * RevenueEvent only builds the pairs for a purchase and passes them to OtherEvent.
 */
namespace Kestrun.Game.Framework;

/// <summary>The glue to the attribution service.</summary>
public sealed class AttributionTool : Component
{
    /// <summary>The id that the service gave this installation.</summary>
    public string uid { get; private set; } = "";

    private static IAttributionSdk Sdk => Runtime.Current.Require<IAttributionSdk>();

    public void RevenueEvent(string price) => OtherEvent(IAttributionSdk.RevenueEvent,
        [(IAttributionSdk.ContentType, "category_a"), (IAttributionSdk.Revenue, price), (IAttributionSdk.Currency, "USD")]);

    public void OtherEvent(string eventname, IEnumerable<(string Key, string Value)> pairs)
    {
        // The id goes in first, so a pair with the same key replaces it; among duplicate keys the
        // last wins.
        var values = new Dictionary<string, string> { [IAttributionSdk.ContentId] = uid };
        foreach ((string key, string value) in pairs)
            values[key] = value;
        Sdk.Event(eventname, values);
    }

    protected override void Start()
    {
        Sdk.DebugEnabled = true;
        Sdk.Initialise(SdkKeys.Current.AttributionDeveloperKey);
        // The answer is delivered by object name, so the scene object must be named like the
        // class.
        Sdk.RequestConversionData(nameof(AttributionReceiver));
        uid = Sdk.AttributionId;
    }
}
