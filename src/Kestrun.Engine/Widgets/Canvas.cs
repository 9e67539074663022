namespace Kestrun.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets. An outermost canvas covers the logical screen, so a widget's world position is its screen
/// position; a nested one can move its branch to another place in the order of drawing and of hits.
/// </summary>
public sealed class Canvas : Widget
{
    /// <summary>The design screen that every layout is made for, in logical pixels.</summary>
    public const int Width = 1920;

    /// <inheritdoc cref="Width"/>
    public const int Height = 1080;

    /// <summary>The size under which no text of the interface is set, in logical pixels.</summary>
    public const float SmallestText = 24;

    private static readonly RuntimeLocal<Vector2> ScreenSize = new(() => new Vector2(Width, Height));

    /// <summary>
    /// The logical screen, with its origin at the bottom left: the design screen, made wider or taller to the window's shape.
    /// </summary>
    public static Rect Screen => new(Vector2.Zero, ScreenSize.Value);

    /// <summary>Makes a nested canvas use its own <see cref="SortOrder"/>.</summary>
    [Setting] public bool OverrideSorting { get; set; }

    /// <summary>Higher is in front; within one value, the order of the tree holds.</summary>
    [Setting] public int SortOrder { get; set; }

    /// <summary>Whether this is an outermost canvas. One that overrides sorting is not, even before it has a parent.</summary>
    public bool IsRoot => !OverrideSorting && Owner.Parent?.GetInParent<Canvas>() is null;

    /// <summary>
    /// Gives the logical screen the shape of a surface, so that the design screen just fits in it and the rest fills it.
    /// Outermost canvases take the new size, and their widgets follow their anchors.
    /// </summary>
    /// <returns>The surface's units for each logical pixel.</returns>
    public static float FitScreen(float width, float height)
    {
        if (!(width > 0 && height > 0))
            return 1;
        bool isTaller = width * Height < height * Width;
        float scale = isTaller ? width / Width : height / Height;
        var size = isTaller ? new Vector2(Width, height * Width / width) : new Vector2(width * Height / height, Height);
        if (Vector2.Distance(size, ScreenSize.Value) >= 0.01f)
        {
            ScreenSize.Value = size;
            foreach (Canvas canvas in ComponentSet<Canvas>.Current)
                canvas.Cover();
        }
        return scale;
    }

    protected override void OnEnable()
    {
        ComponentSet<Canvas>.Current.Add(this);
        Cover();
    }

    protected override void OnWake() => Cover();

    protected override void OnDisable() => ComponentSet<Canvas>.Current.Remove(this);

    private void Cover()
    {
        if (!IsRoot)
            return;
        Placement.Size = Screen.Size;
        Owner.Position = new Vector3(Screen.Center, 0);
    }
}
