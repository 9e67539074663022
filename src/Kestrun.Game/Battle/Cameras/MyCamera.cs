namespace Kestrun.Game.Battle;

/// <summary>A camera that chases its target from behind.</summary>
public sealed class MyCamera : Component
{
    /// <summary>From this speed on, the camera keeps its place rigidly.</summary>
    private const float RigidSpeed = 1000;

    [Setting] public SceneObject? target;
    [Setting] public bool isPause;
    [Setting] public float distance;
    [Setting] public Vector3 offset;
    [Setting] public Vector3 targetOffset;
    [Setting] public float moveSpeed = 10;

    /// <summary>An object whose position the camera takes in place of chasing.</summary>
    [Setting] public SceneObject? moveCameraTrans;

    // Scenes may set these three; the chase does not read them.
    [Setting] public float rotateSpeed = 5;
    [Setting] public float minY = 10;
    [Setting] public SceneObject? shakeObject;

    /// <summary>Jumps to the place behind the target and looks at it.</summary>
    public void MoveToTarget(bool isPause)
    {
        this.isPause = isPause;
        if (target is null)
            return;
        Owner.Position = Behind(target);
        Owner.LookAt(target.Position + targetOffset);
    }

    protected override void LateUpdate()
    {
        if (target is null || isPause)
            return;
        Owner.Position = moveCameraTrans?.Position
            ?? MathUtil.Lerp(Owner.Position, Behind(target), moveSpeed >= RigidSpeed ? 1 : Time.Delta * moveSpeed);
    }

    private Vector3 Behind(SceneObject chased) => chased.Position + targetOffset - chased.Forward * distance + offset;
}
