namespace Kestrun.Engine.Physics;

/// <summary>An upright capsule, standing on its object's position, that is moved by hand and slides along solid boxes.</summary>
public sealed class CapsuleMover : Component
{
    [Setting] public float Radius { get; set; } = 0.5f;

    [Setting] public float Height { get; set; } = 2;

    /// <summary>What stops it.</summary>
    public LayerMask Obstacles { get; set; } = Layers.Mask(Layers.Default);

    public void Move(Vector3 displacement)
    {
        // In stretches shorter than the radius, so that it cannot pass through a thin wall.
        int stretches = 1 + (int)(displacement.Length() * 2 / Radius);
        for (int i = 0; i < stretches; i++)
        {
            Owner.Position += displacement / stretches;
            foreach (Collider collider in ComponentSet<Collider>.Current)
            {
                if (collider is BoxCollider { IsTrigger: false } box
                    && Obstacles.Contains(box.Owner) && !box.Owner.IsWithin(Owner))
                    StepOutOf(box);
            }
        }
    }

    public bool Touches(BoxCollider box) => GapFrom(box).Length() < Radius;

    protected override void OnEnable() => ComponentSet<CapsuleMover>.Current.Add(this);

    protected override void OnDisable() => ComponentSet<CapsuleMover>.Current.Remove(this);

    private void StepOutOf(BoxCollider box)
    {
        Vector3 gap = GapFrom(box);
        Owner.Position += gap.Normalized() * Math.Max(0, Radius - gap.Length());
    }

    /// <summary>From the box's nearest point to the capsule's axis.</summary>
    private Vector3 GapFrom(BoxCollider box)
    {
        Vector3 foot = Owner.Position;
        float top = foot.Y + Math.Max(Radius, Height - Radius);
        Vector3 onAxis = foot with { Y = Math.Clamp(box.WorldCenter.Y, foot.Y + Radius, top) };
        Vector3 half = Vector3.Abs(box.Size) / 2;
        return onAxis - box.Owner.ToWorld(Vector3.Clamp(box.Owner.ToLocal(onAxis), box.Center - half, box.Center + half));
    }
}
