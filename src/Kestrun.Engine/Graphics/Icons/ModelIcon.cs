namespace Kestrun.Engine.Graphics;

/// <summary>A sprite that shows a model, outlined and fitted to a square. It is painted when the content is packed.</summary>
public sealed class ModelIcon : Sprite, IBaked
{
    private const int Supersampling = 2;
    private const float Detail = 2.6f;

    /// <summary>A template; its active, solid meshes are drawn.</summary>
    [Setting(Main = true)] public SceneObject? Model { get; set; }

    [Setting] public Mesh? Mesh { get; set; }

    /// <summary>Degrees that the model is turned from facing the viewer; positive looks to the viewer's left.</summary>
    [Setting] public float Turn { get; set; } = 30;

    /// <summary>Degrees that the viewer looks down.</summary>
    [Setting] public float Pitch { get; set; } = 22;

    /// <summary>Above 1 the model overflows the square.</summary>
    [Setting] public float Zoom { get; set; } = 1;

    /// <summary>The outline's width as a share of the square's.</summary>
    [Setting] public float Outline { get; set; } = 0.022f;

    [Setting] public Color OutlineColor { get; set; } = Color.FromBytes(0x16, 0x1C, 0x36);

    /// <summary>Fills the model with one colour.</summary>
    [Setting] public Color? Silhouette { get; set; }

    /// <summary>The picture's width and height.</summary>
    [Setting] public int Pixels { get; set; } = 256;

    /// <summary>The painted picture, as PNG; it stands in for the SVG of other sprites.</summary>
    public byte[] Picture { get; private set; } = [];

    /// <summary>Paints the picture, as PNG.</summary>
    public byte[] Bake()
    {
        Matrix4x4 view = Matrix4x4.CreateRotationY(float.DegreesToRadians(180 + Turn))
            * Matrix4x4.CreateRotationX(float.DegreesToRadians(-Pitch));
        var parts = new List<(MeshData Data, Matrix4x4 Matrix, Material Material)>();
        if (Mesh is not null)
            parts.Add((Mesh.Bake(Detail), view, new Material()));
        if (Model is not null)
            Collect(Model, view, parts);

        var canvas = new IconRaster(Pixels * Supersampling);
        var points = parts.SelectMany(part => part.Data.Vertices.Select(v => Vector3.Transform(v.Position, part.Matrix)));
        Matrix4x4 fit = Fit([.. points], canvas.Size);
        foreach (var (data, matrix, material) in parts)
            canvas.Draw(data, matrix, fit, material);
        canvas.Surround(Outline * canvas.Size, OutlineColor);
        if (Silhouette is { } fill)
            canvas.Flood(fill);
        return Png.Encode(canvas.Shrink(Supersampling), Pixels);
    }

    public void Restore(byte[] baked) => (Picture, Size) = (baked, new Vector2(Pixels));

    private static void Collect(SceneObject node, Matrix4x4 matrix, List<(MeshData, Matrix4x4, Material)> parts)
    {
        foreach (Component component in node.Components)
        {
            if (component is MeshRenderer
                {
                    Enabled: true, Mesh: { } mesh,
                    Material: { Additive: false, Color.A: > 0.5f } material
                })
                parts.Add((mesh.Bake(Detail), matrix, material));
        }
        foreach (SceneObject child in node.Children.Where(child => child.ActiveSelf))
            Collect(child, child.LocalMatrix * matrix, parts);
    }

    /// <summary>Takes view space to pixels, y down, with room left for the outline.</summary>
    private Matrix4x4 Fit(Vector3[] points, int size)
    {
        Vector3 least = points.DefaultIfEmpty().Aggregate(Vector3.Min), most = points.DefaultIfEmpty().Aggregate(Vector3.Max);
        float scale = size * (0.97f - 2 * Outline) * Zoom / MathF.Max(1e-3f, MathF.Max(most.X - least.X, most.Y - least.Y));
        return Matrix4x4.CreateTranslation(-(least + most) / 2) * Matrix4x4.CreateScale(scale, -scale, scale)
            * Matrix4x4.CreateTranslation(size / 2f, size / 2f, 0);
    }
}
