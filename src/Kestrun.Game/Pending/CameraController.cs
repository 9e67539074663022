/*
 * Sets the game's stop flag: true stops it, and false still does unless GetBlueNeedClose returns
 * true.
 */
namespace Kestrun.Game.Battle;

public sealed class CameraController : MonoSingleton<CameraController>
{
    public void SetShowBlueEffect(bool isTrue) => MainGameMgr.instance.isGameStop = isTrue || !UIManager.Instance.GetBlueNeedClose();
}
