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

    /// <summary>Whether this is an outermost canvas. A window just copied from its template is not, though it has no parent yet.</summary>
    public bool IsRoot
    {
        get
        {
            for (var above = Owner.Parent; above != null; above = above.Parent)
            {
                if (above.Get<Canvas>() != null)
                    return false;
            }

            return !OverrideSorting;
        }
    }

    protected override void OnEnable()
    {
        Runtime.Current.Get<WidgetTree>().Add(this);
        if (!IsRoot)
            return;
        Placement.Size = Screen.Size;
        Owner.Position = new Vector3(Screen.Center, 0);
    }

    protected override void OnDisable() => Runtime.Current.Get<WidgetTree>().Remove(this);
}
