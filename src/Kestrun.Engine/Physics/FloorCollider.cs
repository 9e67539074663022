namespace Kestrun.Engine.Physics;

/// <summary>The object's x-z plane, hit from above only.</summary>
public sealed class FloorCollider : Collider
{
    /// <summary>Width and depth; endless unless set.</summary>
    [Setting] public Vector2 Size { get; set; } = new(float.MaxValue);

    protected override float? Intersect(Vector3 origin, Vector3 direction)
    {
        if (origin.Y < 0 || direction.Y >= 0)
            return null;
        float distance = -origin.Y / direction.Y;
        Vector3 reach = Vector3.Abs(origin + direction * distance) * 2;
        return reach.X <= Size.X && reach.Z <= Size.Y ? distance : null;
    }
}
