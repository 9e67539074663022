namespace Kestrun.Engine.Widgets;

/// <summary>Arranges its object's active children every frame, while it is enabled.</summary>
public abstract class Layout : Widget, ISelfSizing
{
    private readonly List<Placement> items = [];

    /// <summary>The free border: left, top, right, bottom.</summary>
    [Setting] public Vector4 Padding { get; set; }

    /// <summary>Where the children go when there is room to spare.</summary>
    [Setting] public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>Makes the rectangle as wide as the children need.</summary>
    [Setting] public bool FitWidth { get; set; }

    /// <summary>Makes the rectangle as high as the children need.</summary>
    [Setting] public bool FitHeight { get; set; }

    /// <summary>The rectangle without the padding.</summary>
    protected Rect Inner =>
        new(Placement.Rect.Min + new Vector2(Padding.X, Padding.W), Placement.Rect.Max - new Vector2(Padding.Z, Padding.Y));

    /// <summary>Rebuilds an object's layout or self-sizing label at once, and those nested in it.</summary>
    public static void RebuildNow(SceneObject target)
    {
        foreach (Component component in target.Components)
        {
            if (component is { Enabled: true, IsRemoved: false } and ISelfSizing widget)
                widget.Rebuild();
        }
    }

    /// <summary>Sizes and arranges now instead of at the end of the frame.</summary>
    public void Rebuild()
    {
        items.Clear();
        foreach (SceneObject child in Owner.ChildSpan)
        {
            if (child is { ActiveSelf: true, IsDestroyed: false } && child.Get<Placement>() is { IgnoreLayout: false } item)
                items.Add(item);
        }

        Vector2 content = Measure(items);
        if (FitWidth || FitHeight)
        {
            var (size, needed) = (Placement.Size, content + new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W));
            Placement.Size = new Vector2(FitWidth ? needed.X : size.X, FitHeight ? needed.Y : size.Y);
        }

        Vector2 corner = Inner.Min + (Inner.Size - content) * Align.Fraction();
        Arrange(items, new Rect(corner, corner + content));
    }

    /// <summary>Sizes the items and gives the room they need together.</summary>
    protected abstract Vector2 Measure(List<Placement> items);

    /// <summary>Places the items inside the room they asked for.</summary>
    protected abstract void Arrange(List<Placement> items, Rect room);

    protected static void PutCorner(Placement item, Vector2 bottomLeft) =>
        item.Owner.LocalPosition = new Vector3(bottomLeft - item.Rect.Min, item.Owner.LocalPosition.Z);

    protected override void OnEnable() => LayoutSystem.Widgets.Add(this);

    protected override void OnDisable() => LayoutSystem.Widgets.Remove(this);
}
