namespace Kestrun.Engine.Graphics;

/// <summary>Turns the primitive that a shape names into faces. <paramref name="detail"/> scales round shapes' segments.</summary>
internal sealed partial class Primitives(Shape shape, float detail, int seed)
{
    public Solid? Build() => shape switch
    {
        { Box: { } size } => Box(Triple(size)),
        { Ball: { } radii } => Ellipsoid(Triple(radii), fromDegrees: -90),
        { Dome: { } radii } => Ellipsoid(Triple(radii), fromDegrees: 0),
        { Cylinder: [var radius, var height] } => Cylinder(radius, height, radius * shape.Taper),
        { Cylinder: [var radius, var height, var top] } => Cylinder(radius, height, top),
        { Cone: [var radius, var height] } => Cylinder(radius, height, 0),
        { Capsule: [var radius, var height] } => Capsule(radius, height),
        { Torus: [var radius, var thickness] } => Torus(radius, thickness),
        { Rock: { } size } => Rock(Triple(size)),
        { Star: [var outer, var inner, var thickness] } => Star(outer, inner, thickness),
        { Leaf: [var length, var width, var droop] } => Leaf(length, width, droop),
        { Sheet: [var width, var depth] } => Sheet(width, depth),
        { Patch: [var width, var depth] } => Patch(width, depth),
        { Lathe: { Length: >= 2 } profile } => Lathe(profile),
        { Slab: { Length: >= 3 } outline } => Slab(Paths.Read(outline)),
        { Land: { Length: >= 3 } outline } => Land(Paths.Read(outline)),
        { Ribbon: { Length: >= 2 } path } => Ribbon(Paths.Read(path)),
        { Tube: { Length: >= 2 } path } => Tube(Paths.Read(path)),
        { Shapes: not null } or { Mesh: not null } => null,
        _ => throw new InvalidDataException("A shape names no primitive, or gives it the wrong count of numbers."),
    };

    /// <summary>Reads [all], [across, up] or [x, y, z].</summary>
    public static Vector3 Triple(float[] numbers) => numbers switch
    {
        [var all] => new(all),
        [var across, var up] => new(across, up, across),
        [var x, var y, var z] => new(x, y, z),
        _ => throw new InvalidDataException("A size is one, two or three numbers."),
    };

    private int CurveSteps => detail > 1.4f ? 5 : 3;

    private Solid Box(Vector3 size)
    {
        float least = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        float bevel = MathF.Min(shape.Bevel ?? least * 0.14f, least * 0.49f);
        return Solid.Body([Ring(0, bevel, 0), Ring(bevel, 0, bevel), Ring(size.Y - bevel, 0, bevel), Ring(size.Y, bevel, 0)]);

        Vector3[] Ring(float y, float inset, float cut)
        {
            float taper = float.Lerp(1, shape.Taper, y / size.Y);
            float x = (size.X / 2 - inset) * taper, z = (size.Z / 2 - inset) * taper;
            cut *= taper;
            return
            [
                new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z),
                new(cut - x, y, -z), new(-x, y, cut - z), new(-x, y, z - cut), new(cut - x, y, z),
            ];
        }
    }

    private Solid Ellipsoid(Vector3 radii, float fromDegrees)
    {
        int sides = Sides(MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)));
        Vector2[] profile = Bow(fromDegrees, 90, (int)MathF.Ceiling(sides * (90 - fromDegrees) / 360));
        return Solid.Body([.. profile.Select(p => Array.ConvertAll(Circle(p.X, p.Y, sides), point => point * radii))]);
    }

    private Solid Cylinder(float radius, float height, float top)
    {
        float least = MathF.Min(height, MathF.Max(radius, top));
        float bevel = MathF.Min(shape.Bevel ?? (least >= 1 ? least * 0.14f : 0), least * 0.49f);
        Vector2 foot = new(radius, 0), head = new(top, height), slope = Vector2.Normalize(head - foot) * bevel;
        Vector2[] low = radius > bevel && top > 0 ? [foot with { X = radius - bevel }, foot + slope] : [foot];
        Vector2[] high = top > bevel ? [head - slope, head with { X = top - bevel }] : [head];
        return Revolve([.. low, .. high]);
    }

    private Solid Capsule(float radius, float height)
    {
        int steps = Math.Max(2, Sides(radius) / 4);
        float top = radius * shape.Taper;
        return Revolve(
        [
            .. Bow(-90, 0, steps).Select(p => p * radius + new Vector2(0, radius)),
            .. Bow(0, 90, steps).Select(p => p * top + new Vector2(0, MathF.Max(radius, height - top))),
        ]);
    }

    private Solid Lathe(float[][] profile)
    {
        Vector3[] points = Paths.Round(Paths.Read(profile), shape.Round ?? 0, closed: false, CurveSteps);
        return Revolve(Array.ConvertAll(points, point => new Vector2(point.X, point.Z)));
    }

    private Solid Revolve(Vector2[] profile)
    {
        int sides = Sides(profile.Max(point => point.X));
        float rough = shape.Rough ?? 0;
        var body = Solid.Body(Array.ConvertAll(profile, p => Array.ConvertAll(Circle(p.X, p.Y, sides), Roughen)));
        body.Faceted = shape.Sides is > 0 and <= 8 || rough > 0;
        return body;

        Vector3 Roughen(Vector3 point)
        {
            Vector3 outwards = point with { Y = 0 };
            return rough == 0 || outwards.Length() < 1e-3f ? point
                : point + Vector3.Normalize(outwards) * rough * Noise.Field(point.X + point.Y, point.Z - point.Y, seed);
        }
    }

    private Solid Torus(float radius, float thickness)
    {
        int steps = Math.Max(3, (int)MathF.Ceiling(Sides(radius * 1.5f) * shape.Arc / 360));
        Vector2[] section = Bow(0, 360, Math.Max(4, AutoSides(thickness) - 2))[..^1];
        IEnumerable<Vector3[]> rings = Bow(-shape.Arc / 2, shape.Arc / 2, steps).Select(turn => Array.ConvertAll(section, p =>
            new Vector3(turn.Y * (radius + p.X * thickness), p.Y * thickness, turn.X * (radius + p.X * thickness))));
        return Solid.Body([.. rings], capped: shape.Arc < 360);
    }

    private Solid Rock(Vector3 size)
    {
        var noise = new Noise(seed);
        int sides = shape.Sides > 0 ? shape.Sides : 6;
        float rough = shape.Rough ?? 0.18f;
        var body = Solid.Body([Ring(0.4f, 0), Ring(0.52f, 0.35f), Ring(0.42f, 0.75f), Ring(0.2f, 1)]);
        body.Faceted = true;
        return body;

        Vector3[] Ring(float radius, float y) => Array.ConvertAll(Circle(radius * float.Lerp(1, shape.Taper, y), y, sides),
            point => (point + Jolt(upright: y is > 0 and < 1) * rough * radius * 1.3f) * size);
        Vector3 Jolt(bool upright) => new(noise.Signed(), upright ? noise.Signed() : 0, noise.Signed());
    }

    private Solid Star(float outer, float inner, float thickness)
    {
        Vector3[] rim = Circle(1, 0, 2 * (shape.Sides > 0 ? shape.Sides : 5), fromCorner: true)
            .Select((p, i) => new Vector3(p.X, p.Z, 0) * (i % 2 == 0 ? outer : inner)).ToArray();
        var body = Solid.Body([Tip(-thickness / 2), rim, Tip(thickness / 2)]);
        body.Faceted = true;
        return body;

        Vector3[] Tip(float z) => Array.ConvertAll(rim, _ => new Vector3(0, 0, z));
    }

    private static Solid Leaf(float length, float width, float droop)
    {
        return Solid.Body([Section(0, 0), Section(0.3f, 0.85f), Section(0.65f, 1), Section(1, 0)]);

        Vector3[] Section(float t, float fullness)
        {
            var spine = new Vector3(0, droop * (t * 1.6f - t * t * 2.6f), length * t);
            float half = width / 2 * fullness;
            return [spine + new Vector3(-half, -half * 0.4f, 0), spine, spine + new Vector3(half, -half * 0.4f, 0)];
        }
    }

    private Solid Tube(Vector3[] points)
    {
        Vector3[] path = Paths.Round(points, shape.Round ?? float.MaxValue, closed: false, CurveSteps);
        float[] radii = shape.Radius ?? [0.5f];
        Vector3[] section = Circle(1, 0, Sides(radii.Max()));
        var rings = new List<Vector3[]>();
        var across = Vector3.Normalize(Paths.Right(path, 0, closed: false));
        for (int i = 0; i < path.Length; i++)
        {
            Vector3 heading = Paths.Heading(path, i, closed: false);
            across = Vector3.Normalize(across - heading * Vector3.Dot(across, heading));
            var up = Vector3.Cross(heading, across);
            float radius = MathUtil.Curve(radii, (float)i / (path.Length - 1));
            rings.Add(Array.ConvertAll(section, p => path[i] + (across * p.X + up * p.Z) * radius));
        }
        return Solid.Body(rings);
    }

    private int Sides(float radius) => shape.Sides >= 3 ? shape.Sides : AutoSides(radius);

    private int AutoSides(float radius) => 2 * Math.Clamp((int)MathF.Round((1.4f + 2.7f * MathF.Sqrt(radius)) * detail), 3, 24);

    /// <summary>A level ring with a flat side, or else a corner, towards +z.</summary>
    private static Vector3[] Circle(float radius, float y, int sides, bool fromCorner = false)
    {
        float start = fromCorner ? 0 : 180f / sides;
        return Array.ConvertAll(Bow(start, start + 360, sides)[..^1], p => new Vector3(p.Y * radius, y, p.X * radius));
    }

    /// <summary>Cosines and sines from one angle to another, both included.</summary>
    private static Vector2[] Bow(float fromDegrees, float toDegrees, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(i => float.Lerp(fromDegrees, toDegrees, (float)i / steps) / 180)
            .Select(halfTurns => new Vector2(float.CosPi(halfTurns), float.SinPi(halfTurns))),
    ];
}
