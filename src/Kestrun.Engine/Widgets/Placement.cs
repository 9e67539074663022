namespace Kestrun.Engine.Widgets;

/// <summary>
/// A widget's rectangle, held to its parent's by two anchors. With both anchors in one place it has a size of its own; apart,
/// it stretches with the parent. Anchors and pivot are fractions, counted from the bottom left corner.
/// </summary>
public sealed class Placement : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>What is added to the distance between the anchors: the whole size, unless the rectangle stretches.</summary>
    [Setting] public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    [Setting]
    public Vector2 AnchoredPosition
    {
        get => Owner.Offset.XY();
        set => Owner.Offset = new Vector3(value, Owner.Offset.Z);
    }

    [Setting] public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    [Setting] public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the rectangle that is the object's position, about which it turns and scales.</summary>
    [Setting] public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>Keeps the parent's layout from moving it.</summary>
    [Setting] public bool IgnoreLayout { get; set; }

    /// <summary>The rectangle in the object's own space, where the pivot is zero.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentRect.Size;
    }

    /// <summary>Takes the object's space to the screen. A turn about the vertical axis narrows it.</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            ref readonly Matrix4x4 world = ref Owner.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>The smallest upright area of the screen that holds the rectangle.</summary>
    public Rect ScreenRect => Rect.Transform(ToScreen);

    private Rect ParentRect => Owner.Parent?.Get<Placement>()?.Rect ?? default;

    /// <summary>The object's rectangle; one that has none gets one.</summary>
    public static Placement Of(SceneObject target) => target.GetOrAdd<Placement>();

    /// <summary>A screen point in the object's own space; zero when the object is squeezed flat.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>Whether a screen point lies within the rectangle.</summary>
    public bool Contains(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out Matrix3x2 inverse) && Rect.Contains(Vector2.Transform(point, inverse));

    protected override void OnAttached() => Refresh();

    protected internal override void OnParentChanged() => Refresh();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        if (Owner is not null)
            Refresh();
    }

    private void Refresh()
    {
        Rect parent = ParentRect;
        var anchors = new Rect(parent.At(AnchorMin), parent.At(AnchorMax));
        Owner.Origin = anchors.At(Pivot);

        Vector2 size = anchors.Size + SizeDelta;
        var rect = new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        if (rect == Rect)
            return;
        Rect = rect;
        foreach (SceneObject child in Owner.ChildSpan)
            child.Get<Placement>()?.Refresh();
    }
}
