namespace Kestrun.Game.Framework;

/// <summary>The one way into the game, for the program and for tests alike.</summary>
public static class GameBoot
{
    private const string FirstScene = "start";

    /// <summary>
    /// Loads the first scene into the current runtime, whose frames then run the start-up. Each outside service that the
    /// runtime has not been given gets its stand-in. Bad settings or a damaged package end in <see cref="Application.Fail"/>.
    /// </summary>
    public static void Start(GameSettings settings)
    {
        if (settings.Problem is { } problem)
        {
            Application.Fail(problem);
            return;
        }

        Runtime.Current.Provide(settings);
        ProvideMissing<IHttpClient>(() => settings.ServerUrl is null ? new StandInServer() : new NetworkHttpClient());
        ProvideStandIns();

        if (Bundles.Get(BundleName.FirstScene) is null || !Scenes.LoadNow(FirstScene))
            FailOnPackagedFile(BundleName.FirstScene);
    }

    /// <summary>Gives the runtime a stand-in for each service of the device that it lacks.</summary>
    internal static void ProvideStandIns()
    {
        ProvideMissing<IRewardVideoSdk>(() => new StandInRewardVideo());
        ProvideMissing<IAnalyticsSdk>(() => new StandInAnalytics());
        ProvideMissing<IAttributionSdk>(() => new StandInAttribution());
        ProvideMissing<ICrashReportSdk>(() => new StandInCrashReport());
        ProvideMissing<IDevicePlugin>(() => new StandInDevice());
    }

    internal static void FailOnPackagedFile(string file) =>
        Application.Fail($"The file {MyUtil.AppPath()}{file} is missing or damaged. Please install the game again.");

    private static void ProvideMissing<T>(Func<T> make) where T : class
    {
        if (Runtime.Current.Find<T>() is null)
            Runtime.Current.Provide(make());
    }
}
