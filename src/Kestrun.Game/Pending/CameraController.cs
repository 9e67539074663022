namespace Kestrun.Game.Battle;

public sealed class CameraController : MonoSingleton<CameraController>
{
    public void SetShowBlueEffect(bool isTrue) { }
}
