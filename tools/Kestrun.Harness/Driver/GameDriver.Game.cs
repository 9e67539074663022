namespace Kestrun.Harness;

public sealed partial class GameDriver
{
    /// <summary>Starts the game and runs it until the loading screen has gone; so does every restart.</summary>
    public static GameDriver Start(DriverOptions? options = null) => new(options, game =>
    {
        game.Boot();
        game.WaitUntilLoaded();
    });

    /// <summary>Starts the game and stops before its first frame.</summary>
    public static GameDriver Launch(DriverOptions? options = null) => new(options, game => game.Boot());

    public void WaitUntilLoaded() =>
        WaitUntil(() => Config.IsLoaded && !LoadingUI.IsCovering, what: "the loading screen to go");

    /// <summary>Has the window manager open a window, passing over the way by which a player gets there.</summary>
    public void OpenWindow(T_UIItem.UID id)
    {
        UIManager.Instance.OpenPanel(id);
        WaitUntil(() => UIManager.Instance.GetIsShow(id), 5, $"the window {id}");
    }

    private void Boot() => GameBoot.Start(options.Settings);
}
