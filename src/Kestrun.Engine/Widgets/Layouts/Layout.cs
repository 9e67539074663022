namespace Kestrun.Engine.Widgets;

/// <summary>Arranges its object's active children every frame, while it is enabled.</summary>
public abstract class Layout : Widget, ISelfSizing
{
    private readonly List<Placement> _items = [];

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

    /// <summary>Sizes and arranges an object at once, if it has a layout or a self-sizing label, and those nested in it.</summary>
    public static void RebuildNow(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is { Enabled: true } and ISelfSizing widget)
                widget.Rebuild();
        }
    }

    /// <summary>Sizes and arranges now instead of at the end of the frame.</summary>
    public void Rebuild()
    {
        _items.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && children[i].Get<Placement>() is { IgnoreLayout: false } item)
                _items.Add(item);
        }

        var content = Measure(_items);
        if (FitWidth || FitHeight)
        {
            var (size, needed) = (Placement.Size, content + new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W));
            Placement.Size = new Vector2(FitWidth ? needed.X : size.X, FitHeight ? needed.Y : size.Y);
        }

        var corner = Inner.Min + (Inner.Size - content) * Align.Fraction();
        Arrange(_items, new Rect(corner, corner + content));
    }

    /// <summary>Sizes the items and gives the room they need together.</summary>
    protected abstract Vector2 Measure(List<Placement> items);

    /// <summary>Places the items inside the room they asked for.</summary>
    protected abstract void Arrange(List<Placement> items, Rect room);

    protected static void PutCorner(Placement item, Vector2 bottomLeft) =>
        item.Owner.LocalPosition = new Vector3(bottomLeft - item.Rect.Min, item.Owner.LocalPosition.Z);

    protected override void OnEnable() => Runtime.Current.Get<LayoutSystem>().Add(this);

    protected override void OnDisable() => Runtime.Current.Get<LayoutSystem>().Remove(this);
}
