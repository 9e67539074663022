namespace Kestrun.Game.Battle;

/// <summary>A marker for coin templates. The coins' flight is <see cref="GoldCoin"/>'s, so it has nothing to do.</summary>
public sealed class GoldEffect : Component
{
    public void SetTarget(SceneObject born, SceneObject target) { }
}
