namespace Kestrun.Engine.Graphics;

/// <summary>Operations on open paths and closed outlines. Distances and insides are measured on the x-z plane.</summary>
internal static class Paths
{
    public const float RibbonRounding = 8;

    public static Vector3 Point(float[] numbers) => numbers switch
    {
        [var x, var z] => new(x, 0, z),
        [var x, var y, var z] => new(x, y, z),
        _ => throw new InvalidDataException("A point is [x, z] or [x, y, z]."),
    };

    /// <summary>Reads points and drops those that repeat their predecessor.</summary>
    public static Vector3[] Read(float[][] points) => Distinct(points.Select(Point));

    /// <summary>Replaces each corner by a curve that begins at most <paramref name="reach"/> before it.</summary>
    public static Vector3[] Round(Vector3[] path, float reach, bool closed, int steps)
    {
        if (reach <= 0)
            return path;
        var rounded = new List<Vector3>();
        for (int i = 0; i < path.Length; i++)
        {
            Vector3 corner = path[i];
            if (!closed && (i == 0 || i == path.Length - 1))
            {
                rounded.Add(corner);
                continue;
            }
            Vector3 from = Towards(corner, Wrap(path, i - 1)), to = Towards(corner, Wrap(path, i + 1));
            // This weight on the corner makes the curve a circular arc, whose inner edge stays round on a wide ribbon.
            float pull = MathF.Max(0.3f, ((corner - from).Normalized() + (to - corner).Normalized()).Length() / 2);
            for (int step = 0; step <= steps; step++)
            {
                float t = (float)step / steps, before = (1 - t) * (1 - t), middle = 2 * t * (1 - t) * pull, after = t * t;
                rounded.Add((from * before + corner * middle + to * after) / (before + middle + after));
            }
        }
        if (closed && Vector3.Distance(rounded[0], rounded[^1]) < 1e-3f)
            rounded.RemoveAt(rounded.Count - 1);
        return Distinct(rounded);

        Vector3 Towards(Vector3 a, Vector3 b) => Vector3.Lerp(a, b, MathF.Min(0.5f, reach / Vector3.Distance(a, b)));
    }

    /// <summary>Points at even distances of about <paramref name="step"/>.</summary>
    public static Vector3[] Resample(Vector3[] path, float step, bool closed)
    {
        Vector3[] points = closed ? [.. path, path[0]] : path;
        float length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        int count = Math.Max(closed ? 8 : 1, (int)MathF.Round(length / step));
        var result = new Vector3[closed ? count : count + 1];
        float passed = 0;
        for (int i = 0, segment = 0; i < result.Length; i++)
        {
            float goal = length * i / count;
            while (segment < points.Length - 2 && passed + Length(segment) < goal)
                passed += Length(segment++);
            result[i] = Vector3.Lerp(points[segment], points[segment + 1], (goal - passed) / Length(segment));
        }
        return result;

        float Length(int segment) => Vector3.Distance(points[segment], points[segment + 1]);
    }

    public static Vector3 Heading(Vector3[] path, int i, bool closed)
    {
        Vector3 before = closed || i > 0 ? Vector3.Normalize(path[i] - Wrap(path, i - 1)) : default;
        Vector3 after = closed || i < path.Length - 1 ? Vector3.Normalize(Wrap(path, i + 1) - path[i]) : default;
        return (before + after).LengthSquared() < 1e-8f ? before : Vector3.Normalize(before + after);
    }

    /// <summary>The level step that moves a point one unit to the right of both of its edges.</summary>
    public static Vector3 Right(Vector3[] path, int i, bool closed)
    {
        Vector3 heading = Heading(path, i, closed);
        var edge = Vector3.Normalize(i > 0 ? path[i] - path[i - 1] : path[1] - path[0]);
        var right = new Vector3(heading.Z, 0, -heading.X);
        return right == default ? Vector3.UnitX : Vector3.Normalize(right) / MathF.Max(0.5f, Vector3.Dot(heading, edge));
    }

    /// <summary>The outline running clockwise when seen from above, so that its inside lies to the right.</summary>
    public static Vector3[] Clockwise(Vector3[] outline)
    {
        float area = outline.Select((point, i) => Vector3.Cross(point, Wrap(outline, i + 1)).Y).Sum();
        return area >= 0 ? outline : [.. Enumerable.Reverse(outline)];
    }

    public static bool Contains(Vector3[] outline, Vector3 point)
    {
        bool inside = false;
        for (int i = 0; i < outline.Length; i++)
        {
            Vector3 a = outline[i], b = Wrap(outline, i + 1);
            if (a.Z > point.Z != b.Z > point.Z && point.X < float.Lerp(a.X, b.X, (point.Z - a.Z) / (b.Z - a.Z)))
                inside = !inside;
        }
        return inside;
    }

    public static float Distance(Vector3[] path, Vector3 point, bool closed)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i < (closed ? path.Length : path.Length - 1); i++)
        {
            Vector3 edge = (Wrap(path, i + 1) - path[i]) with { Y = 0 }, offset = (point - path[i]) with { Y = 0 };
            float t = Math.Clamp(Vector3.Dot(offset, edge) / MathF.Max(edge.LengthSquared(), 1e-9f), 0, 1);
            nearest = MathF.Min(nearest, (offset - edge * t).LengthSquared());
        }
        return MathF.Sqrt(nearest);
    }

    private static Vector3 Wrap(Vector3[] path, int i) => path[(i + path.Length) % path.Length];

    private static Vector3[] Distinct(IEnumerable<Vector3> points)
    {
        var kept = new List<Vector3>();
        foreach (Vector3 point in points)
        {
            if (kept.Count == 0 || Vector3.Distance(kept[^1], point) > 1e-3f)
                kept.Add(point);
        }
        return [.. kept];
    }
}
