namespace Kestrun.Game.Framework;

/// <summary>What identifies this build to the outside services. The stand-ins need none, so the defaults are blanks.</summary>
public sealed class SdkKeys
{
    public string RewardVideoAppKey { get; init; } = new('0', 12);

    public string AnalyticsAppKey { get; init; } = new('0', 24);

    public string AnalyticsChannel { get; init; } = "desktop";

    public string AttributionDeveloperKey { get; init; } = new('0', 22);

    public string CrashReportAppId { get; init; } = new('0', 10);

    internal static SdkKeys Current => Runtime.Current.Get<GameSettings>().SdkKeys;
}
