namespace Kestrun.Game.Battle;

/// <summary>Throws its own object in an arc onto a target each time it is enabled, and lets it rest there.</summary>
public sealed class Parabola : Component
{
    [Setting] public SceneObject target = null!;
    [Setting] public float height = 16;
    [Setting] public float gravity = -9.8f;

    private readonly ParabolaPath path = new() { isClampStartEnd = true };
    private Vector3 oldVe;

    protected override void OnWake() => oldVe = Owner.Position;

    protected override void OnEnable()
    {
        path.Init(oldVe, target.Position, height, gravity);
        Follow();
    }

    protected override void Update()
    {
        path.time += Time.Delta;
        Follow();
    }

    private void Follow()
    {
        Owner.Position = path.position;
        Owner.LookAt(path.GetPosition(path.time + Time.Delta));
    }
}
