namespace Kestrun.Game.Framework;

/// <summary>The glue to the analytics service.</summary>
public sealed class AnalyticsTool : Component
{
    private static IAnalyticsSdk Sdk => Runtime.Current.Require<IAnalyticsSdk>();

    public void Event(string eventname) => Sdk.Event(eventname);

    public void Event(string eventname, string content) => Sdk.Event(eventname, content);

    public void Event(string eventname, IReadOnlyDictionary<string, string> dict) => Sdk.Event(eventname, dict);

    /// <summary>The service only counts the finish of a level that it has seen started.</summary>
    public void EventFinishLevel(int level)
    {
        Sdk.StartLevel($"{level}");
        Sdk.FinishLevel($"{level}");
    }

    protected override void Start()
    {
        Sdk.Start(SdkKeys.Current.AnalyticsAppKey, SdkKeys.Current.AnalyticsChannel);
        Sdk.LogEnabled = StartLogic.WorkMode != AppConst.WorkModeDef.Release;
    }
}
