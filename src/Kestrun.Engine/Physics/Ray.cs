namespace Kestrun.Engine.Physics;

/// <summary>A half-line. Its direction is kept at unit length.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction.Normalized();

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Finds the nearest enabled collider on the given layers. One that the ray starts inside is not hit.</summary>
    public bool Cast(out RayHit hit, float maxDistance = float.MaxValue, LayerMask? layers = null)
    {
        hit = default;
        LayerMask mask = layers ?? LayerMask.All;
        foreach (Collider collider in ComponentSet<Collider>.Current)
        {
            if (mask.Contains(collider.Owner) && collider.DistanceAlong(this) is { } distance && distance <= maxDistance)
                (hit, maxDistance) = (new RayHit(collider, At(distance), distance), float.BitDecrement(distance));
        }
        return hit.Collider is not null;
    }
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Owner;
}
