namespace Kestrun.Engine.Physics;

/// <summary>Reports the capsule movers that are inside a box.</summary>
public sealed class TriggerZone(BoxCollider volume) : Component
{
    private readonly HashSet<CapsuleMover> inside = [];

    /// <summary>Raised in every frame for each mover in the box.</summary>
    public event Action<SceneObject>? Stayed;

    public event Action<SceneObject>? Left;

    protected override void Update()
    {
        foreach (CapsuleMover mover in ComponentSet<CapsuleMover>.Current)
        {
            if (volume.IsRunning && mover.Touches(volume))
            {
                inside.Add(mover);
                Stayed?.Invoke(mover.Owner);
            }
            else if (inside.Remove(mover) && volume.IsRunning)
            {
                Left?.Invoke(mover.Owner);
            }
        }
    }
}
