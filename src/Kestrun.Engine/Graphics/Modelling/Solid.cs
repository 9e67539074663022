namespace Kestrun.Engine.Graphics;

/// <summary>The unpainted faces of one primitive, built by joining rings of points.</summary>
internal sealed class Solid
{
    private readonly Dictionary<(long, long, long), int> welded = [];

    public List<Vector3> Points { get; } = [];
    public List<Face> Faces { get; } = [];

    /// <summary>The faces around each point. Read it only once the solid is complete.</summary>
    public ILookup<int, Face> FacesAt => field ??=
        Faces.SelectMany(face => face.Corners, (face, corner) => (face, corner)).ToLookup(x => x.corner, x => x.face);

    /// <summary>Whether it is shaded facet by facet unless the recipe says otherwise.</summary>
    public bool Faceted { get; set; }

    /// <summary>The outline that things can stand on, for land.</summary>
    public Vector3[]? Top { get; set; }

    /// <summary>The middle line, for a ribbon.</summary>
    public Vector3[]? Course { get; set; }

    /// <summary>Skins consecutive rings. Rings that run clockwise seen from above, listed upwards, face outwards.</summary>
    public Solid Loft(IReadOnlyList<Vector3[]> rings, bool side = false, bool closed = true)
    {
        for (int ring = 1; ring < rings.Count; ring++)
        {
            Vector3[] low = rings[ring - 1], high = rings[ring];
            for (int i = 0; i < (closed ? low.Length : low.Length - 1); i++)
            {
                int next = (i + 1) % low.Length;
                Add([low[i], low[next], high[next], high[i]], side, isCap: false);
            }
        }
        return this;
    }

    /// <summary>Fills a flat ring, convex or not, by clipping ears.</summary>
    public Solid Cap(Vector3[] ring, bool reversed = false, bool side = false)
    {
        List<Vector3> left = (reversed ? Enumerable.Reverse(ring) : ring).Distinct().ToList();
        Vector3 normal = AreaOf(left);
        for (int i = 0, misses = 0; left.Count >= 3; i++)
        {
            i %= left.Count;
            Vector3 a = left[(i + left.Count - 1) % left.Count], b = left[i], c = left[(i + 1) % left.Count];
            bool isEar = Turn(a, b, c) > 0 && !left.Exists(p => p != a && p != b && p != c && Covers(a, b, c, p));
            // An outline that crosses itself runs out of ears: clip on regardless rather than loop.
            if (!isEar && misses++ < left.Count)
                continue;
            if (Turn(a, b, c) > 0)
                Add([a, b, c], side, isCap: true);
            left.RemoveAt(i);
            misses = 0;
        }
        return this;

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal);
        bool Covers(Vector3 a, Vector3 b, Vector3 c, Vector3 p) => Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0;
    }

    /// <summary>A closed body over the rings, facing outwards whichever way they run.</summary>
    public static Solid Body(IReadOnlyList<Vector3[]> rings, bool capped = true)
    {
        Solid body = new Solid().Loft(rings);
        if (capped)
            body.Cap(rings[0], reversed: true).Cap(rings[^1]);
        if (body.Faces.Sum(face => Vector3.Dot(face.Area, body.Points[face.Corners[0]])) < 0)
        {
            for (int i = 0; i < body.Faces.Count; i++)
            {
                Array.Reverse(body.Faces[i].Corners);
                body.Faces[i] = body.Faces[i] with { Area = -body.Faces[i].Area };
            }
        }
        return body;
    }

    private void Add(Vector3[] corners, bool side, bool isCap)
    {
        int[] indices = corners.Select(Weld).Distinct().ToArray();
        Vector3 area = AreaOf(corners);
        if (indices.Length >= 3 && area.LengthSquared() > 1e-14f)
            Faces.Add(new Face(indices, area, side, isCap));
    }

    private int Weld(Vector3 point)
    {
        var cell = Vector3.Round(point * 2048);
        var key = ((long)cell.X, (long)cell.Y, (long)cell.Z);
        if (welded.TryAdd(key, Points.Count))
            Points.Add(point);
        return welded[key];
    }

    private static Vector3 AreaOf(IReadOnlyList<Vector3> corners)
    {
        Vector3 area = Vector3.Zero;
        for (int i = 2; i < corners.Count; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return area;
    }
}

/// <summary>A triangle or quad. <paramref name="Area"/> points outwards and is as long as the face is large.</summary>
internal readonly record struct Face(int[] Corners, Vector3 Area, bool IsSide, bool IsCap);
