namespace Kestrun.Game.Kits;

/// <summary>Marks the points of a figure's body for scene scripts.</summary>
public sealed class PlayerPoint : Component
{
    [Setting] public SceneObject? head;
    [Setting] public SceneObject? leftHand;
    [Setting] public SceneObject? rightHand;
    [Setting] public SceneObject? leftFoot;
    [Setting] public SceneObject? rightFoot;
    [Setting] public SceneObject? body;
}
