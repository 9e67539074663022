/*
 * Brings a GameDriver to the point where framework code can be tested, by running the start-up
 * steps by hand in place of the full start. Start does the work and StartWith goes through it with
 * one service provided beforehand. The other two methods extend the driver, one to run a coroutine
 * to its end and one to count log lines.
 */
namespace Kestrun.Game.Tests.Framework;

/// <summary>Starts the first scene with its managers and tables, but with no login and no battle.</summary>
internal static class FrameworkGame
{
    public static GameDriver Start(GameSettings? settings = null, DriverOptions? options = null)
    {
        // The settings argument wins: Settings inside options are replaced, by defaults if the
        // argument is null.
        GameDriver game = GameDriver.Launch((options ?? new DriverOptions()) with { Settings = settings ?? new GameSettings() });
        StartLogic.Instance.Enabled = false;
        AppConst.WorkMode = StartLogic.WorkMode;
        CoreMgr.InitMgr();
        game.Run(CoreMgr.assetBundle.CheckManifest(null));
        game.Run(StartLogic.AddManager<Config>().InitConfig());
        AudioManager.instance.InitAudioPathDict();
        LoadingUI.Instance.Hide();
        return game;
    }

    public static GameDriver StartWith<T>(T service, GameSettings? settings = null) where T : class =>
        Start(settings, new DriverOptions { Prepare = runtime => runtime.Provide(service) });

    public static void Run(this GameDriver game, IEnumerator<Wait> body)
    {
        Step step = StartLogic.Instance.StartStep(body);
        game.WaitUntil(() => step.IsDone);
    }

    public static int CountLogged(this GameDriver game, string piece) =>
        game.LogLines.Count(line => line.Message.Contains(piece));
}
