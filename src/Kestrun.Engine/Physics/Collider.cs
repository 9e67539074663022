namespace Kestrun.Engine.Physics;

/// <summary>A shape that rays can hit. It moves, turns and scales with its object.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether movers pass through it. Rays hit it all the same.</summary>
    [Setting] public bool IsTrigger { get; set; }

    [Setting] public Vector3 Center { get; set; }

    public Vector3 WorldCenter => Owner.ToWorld(Center);

    /// <summary>How far along the ray it is first met, if at all.</summary>
    public float? DistanceAlong(Ray ray) => Matrix4x4.Invert(Owner.WorldMatrix, out Matrix4x4 toLocal)
        ? Intersect(Vector3.Transform(ray.Origin, toLocal) - Center, Vector3.TransformNormal(ray.Direction, toLocal))
        : null;

    /// <summary>
    /// The hit, in multiples of <paramref name="direction"/>, for a ray in the object's space about the centre.
    /// </summary>
    protected abstract float? Intersect(Vector3 origin, Vector3 direction);

    protected override void OnEnable() => ComponentSet<Collider>.Current.Add(this);

    protected override void OnDisable() => ComponentSet<Collider>.Current.Remove(this);
}
