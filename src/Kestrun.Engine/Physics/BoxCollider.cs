/*
 * Cuts the ray against the three pairs of faces: it is in the box from the latest entry to the
 * earliest exit.
 */
namespace Kestrun.Engine.Physics;

/// <summary>A box about its centre.</summary>
public sealed class BoxCollider : Collider
{
    [Setting] public Vector3 Size { get; set; } = Vector3.One;

    protected override float? Intersect(Vector3 origin, Vector3 direction)
    {
        float enter = float.MinValue, leave = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float half = MathF.Abs(Size[axis]) / 2;
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                // A ray parallel to these faces is between them all along or not at all.
                if (MathF.Abs(origin[axis]) > half)
                    return null;
                continue;
            }
            float a = (-half - origin[axis]) / direction[axis], b = (half - origin[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        // From z = -3 along z, a unit box gives 2.5. A start inside has a negative entry and
        // counts as no hit.
        return enter >= 0 && enter <= leave ? enter : null;
    }
}
