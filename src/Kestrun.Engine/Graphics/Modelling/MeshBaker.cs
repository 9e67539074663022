namespace Kestrun.Engine.Graphics;

/// <summary>Walks a recipe and gathers its painted triangles into one mesh.</summary>
internal sealed class MeshBaker(float detail)
{
    /// <summary>Faces that meet at less than about 62 degrees are shaded as one surface.</summary>
    private const float CreaseCosine = 0.47f;

    private const float CapWeight = 1000;
    private const int Variants = 4;

    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> still = [], swaying = [];
    private readonly Dictionary<MeshVertex, int> shared = [];
    private readonly Dictionary<(Shape, float, int), Solid?> solids = [];
    private readonly Placer placer = new();

    public MeshData Bake(Mesh mesh)
    {
        AddAll(mesh.Shapes, Matrix4x4.Identity, new Paint(), 0);
        IEnumerable<Vector3> positions = vertices.Select(vertex => vertex.Position).DefaultIfEmpty();
        return new([.. vertices], [.. still, .. swaying], still.Count,
            positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max));
    }

    private void AddAll(Shape[]? shapes, Matrix4x4 parent, Paint paint, int seed)
    {
        for (int i = 0; i < shapes?.Length; i++)
            Add(shapes[i], parent, paint, shapes[i].Seed != 0 ? shapes[i].Seed : seed * 31 + i + 1);
    }

    private void Add(Shape shape, Matrix4x4 parent, Paint outer, int seed)
    {
        foreach (Matrix4x4 matrix in placer.Copies(shape, parent, seed))
        {
            Paint paint = outer.Under(shape, matrix.Translation, new Noise(++seed));
            if (SolidOf(shape, matrix, seed) is { } solid)
            {
                placer.Remember(shape, solid, matrix, paint.Surface);
                Emit(solid, matrix, paint, facetedSides: shape.Land is not null);
            }
            AddAll(shape.Shapes, matrix, paint, seed);
            AddAll(shape.Mesh?.Shapes, matrix, paint, seed);
        }
    }

    /// <summary>Copies of about one size share a few solids, which keeps a forest quick to bake.</summary>
    private Solid? SolidOf(Shape shape, Matrix4x4 matrix, int seed)
    {
        float enlargement = MathF.Max(0.5f, MathF.Round(MathF.Pow(MathF.Abs(matrix.GetDeterminant()), 1 / 6f) * 4) / 4);
        int variant = shape.Seed != 0 && shape.Land is not null ? shape.Seed : seed & (Variants - 1);
        if (!solids.TryGetValue((shape, enlargement, variant), out Solid? solid))
            solids[(shape, enlargement, variant)] = solid = new Primitives(shape, detail * enlargement, seed).Build();
        return solid;
    }

    private void Emit(Solid solid, Matrix4x4 matrix, Paint paint, bool facetedSides)
    {
        if (solid.Faces.Count == 0 || !Matrix4x4.Invert(matrix, out Matrix4x4 inverse))
            return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = matrix.GetDeterminant() < 0;
        float foot = solid.Points.Min(point => point.Y), span = solid.Points.Max(point => point.Y) - foot;
        List<int> indices = paint.Sway > 0 ? swaying : still;
        shared.Clear();
        foreach (Face face in solid.Faces)
        {
            bool flat = face.IsCap || (paint.Flat ?? (solid.Faceted || (facetedSides && face.IsSide)));
            for (int i = 2; i < face.Corners.Length; i++)
            {
                AddCorner(face.Corners[0]);
                AddCorner(face.Corners[mirrored ? i : i - 1]);
                AddCorner(face.Corners[mirrored ? i - 1 : i]);
            }

            void AddCorner(int corner)
            {
                Vector3 point = solid.Points[corner];
                var position = Vector3.Transform(point, matrix);
                var normal = Vector3.TransformNormal(flat ? face.Area : SmoothNormal(solid, face, corner), normalMatrix);
                Vector3 color = paint.At(span > 1e-4f ? (point.Y - foot) / span : 1, face.IsSide);
                var vertex = new MeshVertex(
                    position, Vector3.Normalize(normal),
                    Color.ToByte(color.X), Color.ToByte(color.Y), Color.ToByte(color.Z), Color.ToByte(paint.Glow),
                    Color.ToByte(paint.Sway * Vector3.Distance(position, paint.SwayRoot) / 12),
                    face.IsSide && paint.Side is not null ? Surface.Solid : paint.Surface,
                    Color.ToByte(paint.Mottle), Color.ToByte(paint.Gloss));
                if (shared.TryAdd(vertex, vertices.Count))
                    vertices.Add(vertex);
                indices.Add(shared[vertex]);
            }
        }
    }

    /// <summary>Weighting by area keeps a broad face flat and lets its narrow bevel do the turning.</summary>
    private static Vector3 SmoothNormal(Solid solid, Face face, int corner)
    {
        Vector3 own = Vector3.Normalize(face.Area), sum = default;
        foreach (Face other in solid.FacesAt[corner])
        {
            if (other.IsSide == face.IsSide && Vector3.Dot(own, Vector3.Normalize(other.Area)) > CreaseCosine)
                sum += other.IsCap ? other.Area * CapWeight : other.Area;
        }
        return sum;
    }
}
