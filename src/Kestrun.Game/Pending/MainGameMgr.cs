namespace Kestrun.Game.Battle;

public sealed class MainGameMgr : MonoSingleton<MainGameMgr>
{
    public void LoadHome() => CoreMgr.events.DispatchEvent(EventMsg.LOADING, 100);

    public void WinOut() { }

    public void CheckGameStartGuide() { }

    public List<TurretActor>? GetCellsTurret() => null;
}
