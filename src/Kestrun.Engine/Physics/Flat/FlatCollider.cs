/*
 * Describes each flat shape once, as convex pieces of the physics library, for two uses. Rays are
 * tested here against pieces at unit scale, while FlatWorld asks for pieces at the object's scale
 * when the collider is enabled. A new shape has only to supply Pieces.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Shape2D = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Kestrun.Engine.Physics;

/// <summary>Hears its object's flat collider begin to overlap another, where one of the two is a trigger.</summary>
public interface IFlatTriggerReceiver
{
    void OnTriggerEnter(FlatCollider other);

    /// <summary>The same for two solid colliders.</summary>
    void OnCollisionEnter(FlatCollider other) { }
}

/// <summary>A shape in the x-y plane, for rays in that plane and for <see cref="FlatBody"/> objects to run into.</summary>
public abstract class FlatCollider : Collider
{
    private const float LongestRay = 1000;

    /// <summary>The shape as convex pieces about the centre, at a scale.</summary>
    internal abstract Shape2D[] Pieces(Vector2 scale, Vector2 center);

    private protected static Shape2D Circle(float radius, Vector2 center) =>
        new CircleShape(radius, 1) { Position = center.ToAether() };

    private protected static Shape2D Rectangle(Vector2 size, Vector2 center) =>
        new PolygonShape(PolygonTools.CreateRectangle(size.X / 2, size.Y / 2, center.ToAether(), 0), 1);

    /// <summary>
    /// Built at the first ray and kept. Scale and centre are left out because DistanceAlong has
    /// already taken them out of the ray.
    /// </summary>
    private Shape2D[] LocalPieces => field ??= Pieces(Vector2.One, Vector2.Zero);

    protected override float? Intersect(Vector3 origin, Vector3 direction)
    {
        // The points lie one direction apart, so the fraction that comes back is already the
        // multiple of the direction that the caller expects.
        var input = new RayCastInput
        {
            Point1 = origin.XY().ToAether(),
            Point2 = (origin + direction).XY().ToAether(),
            MaxFraction = LongestRay,
        };
        Transform unmoved = Transform.Identity;
        float? nearest = null;
        foreach (Shape2D piece in LocalPieces)
        {
            // Without this, a ray from inside a capsule's rectangle could hit the edge of an end
            // circle.
            if (piece.TestPoint(ref unmoved, ref input.Point1))
                return null;
            // Shortening the ray to each hit keeps a farther piece from replacing it.
            if (piece.RayCast(out RayCastOutput output, ref input, ref unmoved, 0))
                nearest = input.MaxFraction = output.Fraction;
        }
        return nearest;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Runtime.Current.Get<FlatWorld>().Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Runtime.Current.Get<FlatWorld>().Remove(this);
    }
}

public sealed class FlatBox : FlatCollider
{
    [Setting] public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape2D[] Pieces(Vector2 scale, Vector2 center) => [Rectangle(Size * scale, center)];
}

public sealed class FlatCircle : FlatCollider
{
    [Setting] public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// A circle cannot stretch, so the larger scale counts: radius 0.5 at scale (2, 3) becomes 1.5.
    /// </summary>
    internal override Shape2D[] Pieces(Vector2 scale, Vector2 center) => [Circle(Radius * Math.Max(scale.X, scale.Y), center)];
}

/// <summary>An upright pill.</summary>
public sealed class FlatCapsule : FlatCollider
{
    [Setting] public Vector2 Size { get; set; } = new(0.5f, 1);

    internal override Shape2D[] Pieces(Vector2 scale, Vector2 center)
    {
        Vector2 size = Size * scale;
        // Size (0.5, 1) gives a square of 0.5 and circles of radius 0.25 centred 0.25 above and
        // below its middle, 1 tall in all. The minimum keeps the rectangle from vanishing when the
        // width reaches the height.
        var toEnd = new Vector2(0, Math.Max(0.01f, size.Y - size.X) / 2);
        float radius = size.X / 2;
        return [Rectangle(size with { Y = 2 * toEnd.Y }, center), Circle(radius, center + toEnd), Circle(radius, center - toEnd)];
    }
}
