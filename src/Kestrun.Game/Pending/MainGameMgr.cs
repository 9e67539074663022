/*
 * Keeps the isGameStop flag, which CameraController writes, and turns LoadHome into an event and
 * WinOut into a message box.
 */
namespace Kestrun.Game.Battle;

public sealed class MainGameMgr : MonoSingleton<MainGameMgr>
{
    public void LoadHome() => CoreMgr.events.DispatchEvent(EventMsg.LOADING, 100);

    public bool isGameStop { get; set; }

    public void WinOut() => MessageBoxCtrl.Instance.ShowBox(Config.tips.Text(T_tips.UID.tips_continue_game));

    public void CheckGameStartGuide() { }

    /// <summary>
    /// Gives null and not an empty list, so check before looping.
    /// </summary>
    public List<TurretActor>? GetCellsTurret() => null;
}
