namespace Kestrun.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets. An outermost canvas covers the logical screen, so a widget's world position is its screen
/// position; a nested one can move its branch to another place in the order of drawing and of hits.
/// </summary>
public sealed class Canvas : Widget
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>The logical screen, with its origin at the bottom left.</summary>
    public static Rect Screen => new(Vector2.Zero, new Vector2(Width, Height));

    /// <summary>Makes a nested canvas use its own <see cref="SortOrder"/>.</summary>
    [Setting] public bool OverrideSorting { get; set; }

    /// <summary>Higher is in front; within one value, the order of the tree holds.</summary>
    [Setting] public int SortOrder { get; set; }

    /// <summary>Whether this is an outermost canvas. One that overrides sorting is not, even before it has a parent.</summary>
    public bool IsRoot => !OverrideSorting && Owner.Parent?.GetInParent<Canvas>() is null;

    protected override void OnEnable() => ComponentSet<Canvas>.Current.Add(this);

    protected override void OnWake()
    {
        if (!IsRoot)
            return;
        Placement.Size = Screen.Size;
        Owner.Position = new Vector3(Screen.Center, 0);
    }

    protected override void OnDisable() => ComponentSet<Canvas>.Current.Remove(this);
}
