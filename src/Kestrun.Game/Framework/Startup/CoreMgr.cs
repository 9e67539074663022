namespace Kestrun.Game.Framework;

/// <summary>The hub through which the game reaches the event bus, the bundles and the outside services.</summary>
public static class CoreMgr
{
    public const int AdKey = 0;

    public static EventMgr events => Runtime.Current.Require<EventMgr>();

    public static ABMgr assetBundle => Runtime.Current.Get<ABMgr>();

    /// <summary>Its scene object goes with the first scene, but the tool needs none and goes on working.</summary>
    public static TimeNotificatorTool Notify => Runtime.Current.Require<TimeNotificatorTool>();

    public static bool HasManagers => Runtime.Current.Find<EventMgr>() is not null;

    /// <summary>Null without the device plugin.</summary>
    public static RewardVideoTool? RewardVideo => Runtime.Current.Find<RewardVideoTool>();

    private static AttributionTool? Attribution => Runtime.Current.Find<AttributionTool>();

    private static AnalyticsTool Analytics => Runtime.Current.Require<AnalyticsTool>();

    /// <summary>Makes the managers, once.</summary>
    public static void InitMgr()
    {
        if (HasManagers)
            return;
        Create<EventMgr>();
        Create<TimerManager>();
        Create<UIManager>();
        Create<AudioManager>();
        Create<GameObjectPool>();
        Create<TimeNotificatorTool>().Owner.SurvivesSceneLoads = false;
        Create<AnalyticsTool>();
        Create<AndroidKey>();
        if (!Notify.HasPlugin)
            return;
        Create<RewardVideoTool>();
        Create<AttributionReceiver>();
        Create<AttributionTool>();
    }

    /// <summary>
    /// Shows a rewarded video. The callback gets the placement key if it is watched to its end, and else never runs.
    /// </summary>
    public static void ShowVideo(string ADClassKey, Action<string>? callback)
    {
        if (RewardVideo is { } video)
        {
            video.RewardCallback = callback;
            video.ShowReward(ADClassKey);
        }
        else
        {
            callback?.Invoke(ADClassKey);
        }
    }

    public static bool CheckIsRewardReady() => RewardVideo?.CheckIsRewardReady() ?? true;

    /// <summary>Does nothing: the video service loads its next video by itself.</summary>
    public static void CheckUpdateVedio() { }

    public static void AnalysEvent(string eventname)
    {
        if (!string.IsNullOrEmpty(eventname))
            Analytics.Event(eventname);
    }

    public static void AnalysEvent(string eventname, string content) => Analytics.Event(eventname, content);

    public static void AnalysEvent(string eventname, IReadOnlyDictionary<string, string> dict) =>
        Analytics.Event(eventname, dict);

    public static void AnalysEventLevel(int level)
    {
        if (level != 0)
            Analytics.EventFinishLevel(level);
    }

    public static void AttributeRevenue(string price) => Attribution?.RevenueEvent(price);

    public static void AttributeEvent(string eventname)
    {
        if (Attribution is { } attribution)
            attribution.OtherEvent(eventname, []);
        else
            Logger.Debug(eventname);
    }

    private static T Create<T>() where T : Component, new() =>
        Runtime.Current.Provide(new SceneObject(typeof(T).Name) { SurvivesSceneLoads = true }.Add<T>());
}
