namespace Kestrun.Engine.Graphics;

/// <summary>Works out where the copies of a shape go, and remembers the ground laid so far for scatters to stand on.</summary>
internal sealed class Placer
{
    private const int TriesPerCopy = 60;

    private readonly List<(Vector3[] Outline, bool IsLiquid)> grounds = [];
    private readonly List<(Vector3[] Course, float HalfWidth)> ribbons = [];
    private readonly List<(Vector3 Centre, float Radius)> claims = [];

    public void Remember(Shape shape, Solid solid, Matrix4x4 matrix, Surface surface)
    {
        if (solid.Top is { } top)
            grounds.Add((Array.ConvertAll(top, point => Vector3.Transform(point, matrix)), surface != Surface.Solid));
        if (solid.Course is { } course)
            ribbons.Add((Array.ConvertAll(course, p => Vector3.Transform(p, matrix)), shape.Width / 2 + (shape.Kerb?[0] ?? 0)));
    }

    /// <summary>One matrix into the mesh's space for each copy.</summary>
    public List<Matrix4x4> Copies(Shape shape, Matrix4x4 parent, int seed)
    {
        Vector3 turn = shape.Turn * MathUtil.DegreesToRadians;
        List<Matrix4x4> copies =
        [
            Matrix4x4.CreateScale(Primitives.Triple(shape.Scale ?? [1]))
            * Matrix4x4.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z) * Matrix4x4.CreateTranslation(shape.At),
        ];
        if (shape.Row is [var count, .. var step])
            Repeat(Enumerable.Range(0, (int)count).Select(i => Matrix4x4.CreateTranslation(Paths.Point(step) * i)));
        Repeat(Enumerable.Range(0, shape.Ring)
            .Select(i => Matrix4x4.CreateFromAxisAngle(Unit(shape.RingAxis), MathF.Tau * i / shape.Ring)));
        if (shape.Mirror != Axis.None)
            Repeat([Matrix4x4.Identity, Matrix4x4.CreateScale(Vector3.One - 2 * Unit(shape.Mirror))]);
        if (shape.Spots is { } spots)
            Repeat(spots.Select(Spot));
        if (shape.Along is { } along)
            Repeat(Follow(along));
        if (shape.Scatter is { } scatter)
            Repeat(Strew(scatter, parent, new Noise(seed)));
        Repeat([parent]);
        return copies;

        void Repeat(IEnumerable<Matrix4x4> moves) => copies = [.. moves.SelectMany(move => copies.Select(copy => copy * move))];
    }

    private static Vector3 Unit(Axis axis) =>
        axis switch { Axis.X => Vector3.UnitX, Axis.Z => Vector3.UnitZ, _ => Vector3.UnitY };

    private static Matrix4x4 Spot(float[] spot) => Pose(
        Paths.Point([.. spot.Take(3)]), float.DegreesToRadians(spot.ElementAtOrDefault(3)), spot.Length > 4 ? spot[4] : 1);

    private static Matrix4x4 Pose(Vector3 at, float yaw, float scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);

    private static IEnumerable<Matrix4x4> Follow(Along along)
    {
        Vector3[] middle = Paths.Round(Paths.Read(along.Path), along.Round, closed: false, 8);
        foreach (float offset in along.Offset)
        {
            Vector3[] beside = [.. middle.Select((point, i) => point + Paths.Right(middle, i, closed: false) * offset)];
            Vector3[] stops = Paths.Resample(beside, along.Step, closed: false);
            for (int i = 0; i < stops.Length; i++)
            {
                Vector3 heading = Paths.Heading(stops, i, closed: false);
                yield return Pose(stops[i], MathF.Atan2(heading.X, heading.Z), 1);
            }
        }
    }

    private List<Matrix4x4> Strew(Scatter scatter, Matrix4x4 parent, Noise noise)
    {
        var poses = new List<Matrix4x4>();
        float[] area = scatter.Area;
        for (int tries = scatter.Count * TriesPerCopy; tries > 0 && poses.Count < scatter.Count; tries--)
        {
            var local = new Vector3(noise.Between(area[0], area[2]), 0, noise.Between(area[1], area[3]));
            var point = Vector3.Transform(local, parent);
            if (scatter.Avoid.Any(zone => Distance(zone, local) < scatter.Clear)
                || GroundHeight(scatter, point) is not { } height || !Claim(point with { Y = 0 }, scatter.Spacing / 2))
                continue;
            float yaw = float.DegreesToRadians(noise.Signed() * scatter.Spin / 2);
            poses.Add(Pose(local with { Y = height - point.Y }, yaw, noise.Between(scatter.Size.X, scatter.Size.Y)));
        }
        return poses;
    }

    /// <summary>The height to stand at, or none where the scatter may not go.</summary>
    private float? GroundHeight(Scatter scatter, Vector3 point)
    {
        if (scatter.On == ScatterGround.Anywhere)
            return point.Y;
        foreach (var (course, halfWidth) in ribbons)
        {
            float beyond = Paths.Distance(course, point, closed: false) - halfWidth;
            if (scatter.On == ScatterGround.Road && beyond < -scatter.Clear)
                return course.MinBy(p => Vector3.DistanceSquared(p, point)).Y;
            if (scatter.On != ScatterGround.Road && beyond < scatter.Clear)
                return null;
        }
        if (scatter.On == ScatterGround.Road)
            return null;
        if (grounds.Count == 0)
            return point.Y;

        var (outline, isLiquid) = grounds.Where(ground => Paths.Contains(ground.Outline, point))
            .OrderBy(ground => ground.Outline[0].Y).LastOrDefault();
        if (outline is null || isLiquid != (scatter.On == ScatterGround.Water))
            return null;
        float height = outline[0].Y;
        bool nearEdge = grounds.Exists(g => g.Outline[0].Y >= height && Paths.Distance(g.Outline, point, true) < scatter.Clear);
        return nearEdge ? null : height;
    }

    private bool Claim(Vector3 centre, float radius)
    {
        if (radius <= 0)
            return true;
        if (claims.Exists(claim => Vector3.Distance(claim.Centre, centre) < claim.Radius + radius))
            return false;
        claims.Add((centre, radius));
        return true;
    }

    private static float Distance(float[] zone, Vector3 point)
    {
        var at = new Vector2(point.X, point.Z);
        return zone switch
        {
            [var x, var z, var radius] => Vector2.Distance(at, new(x, z)) - radius,
            [var left, var near, var right, var far] =>
                MathF.Max(MathF.Max(left - at.X, at.X - right), MathF.Max(near - at.Y, at.Y - far)),
            _ => throw new InvalidDataException("An avoided zone is [x, z, radius] or [left, near, right, far]."),
        };
    }
}
