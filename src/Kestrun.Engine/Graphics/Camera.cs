namespace Kestrun.Engine.Graphics;

/// <summary>
/// An orthographic view along its object's +z. Screen points are in the logical screen, origin bottom left; their z is the
/// distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The logical screen's width, which a window's shape can make more than the design's.</summary>
    public static float ScreenWidth => Canvas.Screen.Width;

    /// <inheritdoc cref="ScreenWidth"/>
    public static float ScreenHeight => Canvas.Screen.Height;

    /// <summary>The running camera of least depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (Camera camera in ComponentSet<Camera>.Current)
            {
                if (main is null || camera.Depth < main.Depth)
                    main = camera;
            }
            return main;
        }
    }

    /// <summary>Half the height of the design screen's view, in world units. A taller window sees further.</summary>
    [Setting] public float OrthographicSize { get; set; } = 60;

    /// <summary>Cameras draw in rising depth, each over the last. What several of them see, the topmost draws.</summary>
    [Setting] public float Depth { get; set; }

    [Setting] public float Near { get; set; } = -200;
    [Setting] public float Far { get; set; } = 800;
    [Setting] public Color Background { get; set; } = new(0.12f, 0.16f, 0.29f);

    /// <summary>The names of the layers in <see cref="CullingMask"/> at first; none given means all.</summary>
    [Setting]
    public string[] Sees
    {
        get;
        set
        {
            field = value;
            CullingMask = value.Length == 0 ? LayerMask.All : Layers.Mask(value);
        }
    } = [];

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Darkens the finished picture outside some circles.</summary>
    public Spotlights? Spotlights { get; set; }

    /// <summary>
    /// Whether nothing that the cameras see moves for now, as under a window that holds the game. The renderer may then show
    /// the world as it last drew it. A new scene, a new window size, or a camera come, gone or given other spotlights since,
    /// still has the world drawn anew.
    /// </summary>
    public static bool WorldIsStill
    {
        get => Runtime.Current.Get<Stillness>().IsStill;
        set => Runtime.Current.Get<Stillness>().IsStill = value;
    }

    /// <summary>Takes world points to -1..1 on all three axes.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation))
        * Matrix4x4.CreateTranslation(0, 0, -(Near + Far) / 2)
        * Matrix4x4.CreateScale(PixelsPerUnit * 2 / ScreenWidth, PixelsPerUnit * 2 / ScreenHeight, 2 / (Far - Near));

    private static Vector3 ScreenCentre => new(ScreenWidth / 2, ScreenHeight / 2, 0);

    private float PixelsPerUnit => Canvas.Height / 2f / OrthographicSize;

    private Vector3 Zoom => new(PixelsPerUnit, PixelsPerUnit, 1);

    public Vector3 WorldToScreen(Vector3 point) =>
        Vector3.Transform(point - Owner.Position, Quaternion.Conjugate(Owner.Rotation)) * Zoom + ScreenCentre;

    public Vector3 ScreenToWorld(Vector3 point) =>
        Vector3.Transform((point - ScreenCentre) / Zoom, Owner.Rotation) + Owner.Position;

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenRay(Vector2 point) => new(ScreenToWorld(new Vector3(point, Near)), Owner.Forward);

    protected override void OnEnable() => ComponentSet<Camera>.Current.Add(this);

    protected override void OnDisable() => ComponentSet<Camera>.Current.Remove(this);

    private sealed class Stillness
    {
        public bool IsStill { get; set; }
    }
}

/// <summary>A veil over a camera's picture with soft round holes in it.</summary>
public sealed class Spotlights
{
    public Color Color { get; set; } = Color.Black;

    /// <summary>The width of a hole's soft edge, in logical pixels.</summary>
    public float Softness { get; set; } = 20;

    /// <summary>Each is x, y measured from the top edge, and radius, in logical pixels. With none, nothing is darkened.</summary>
    public List<Vector3> Holes { get; } = [];
}
