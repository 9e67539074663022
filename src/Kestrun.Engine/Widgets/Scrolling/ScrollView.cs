namespace Kestrun.Engine.Widgets;

/// <summary>Moves a content rectangle inside its parent, the viewport, by dragging, momentum and the wheel.</summary>
public sealed class ScrollView : Widget, IDragReceiver, IWheelReceiver
{
    private const float WheelStep = 130;
    private const float Friction = 4;
    private const float SpringRate = 14;
    private const float StretchResistance = 0.35f;
    private const float RestSpeed = 8;

    private bool dragging;
    private Vector2 lastOffset;
    private Vector2 wheelLeft;

    /// <summary>What moves. Its parent is the viewport, and usually has a <see cref="ClipArea"/>.</summary>
    [Setting] public Placement Content { get; set; } = null!;

    [Setting] public bool Horizontal { get; set; }
    [Setting] public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    [Setting] public bool Inertia { get; set; } = true;

    /// <summary>Whether the wheel scrolls it. A view that snaps to pages switches this off.</summary>
    [Setting] public bool UseWheel { get; set; } = true;

    /// <summary>The scroll bar's thumb, which travels across its parent and hides when everything is in view.</summary>
    [Setting] public Placement? Thumb { get; set; }

    /// <summary>In logical pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    public Placement Viewport => Placement.Of(Content.Owner.Parent!);

    /// <summary>0 at the left end, 1 at the right end.</summary>
    public float HorizontalPosition
    {
        get => Range.X > 0 ? Offset.X / Range.X : 0;
        set => JumpTo(0, value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1;
        set => JumpTo(1, 1 - value);
    }

    public bool TakesDrags => true;

    /// <summary>How far the view is from the content's top left corner, to the right and down.</summary>
    internal Vector2 Offset
    {
        get
        {
            var (view, content, position) = (Viewport.Rect, Content.Rect, Content.Owner.LocalPosition);
            return new Vector2(view.Min.X - position.X - content.Min.X, position.Y + content.Max.Y - view.Max.Y);
        }
        private set => Content.AnchoredPosition += (value - Offset) * Axes * new Vector2(-1, 1);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);

    private Vector2 Overshoot => (Offset - Vector2.Clamp(Offset, Vector2.Zero, Range)) * Axes;

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer)
    {
        dragging = true;
        lastOffset = Offset;
        StopMovement();
    }

    public void OnDrag(PointerEvent pointer)
    {
        Vector2 moved = Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        Vector2 from = Offset - Overshoot + Overshoot / StretchResistance;
        Vector2 wanted = from + moved * new Vector2(-1, 1);
        Offset = Vector2.Lerp(Vector2.Clamp(wanted, Vector2.Zero, Range), wanted, StretchResistance);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        dragging = false;
        if (!Inertia)
            StopMovement();
    }

    public void OnWheel(float notches)
    {
        if (!UseWheel)
            return;
        Velocity = Vector2.Zero;
        wheelLeft -= (Vertical ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;
    }

    protected override void OnDisable()
    {
        dragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        if (dragging)
        {
            Velocity = Vector2.Lerp(Velocity, (Offset - lastOffset) / Time.Step * new Vector2(-1, 1), 0.5f);
            lastOffset = Offset;
        }
        else
        {
            Glide();
        }

        ShowThumb();
    }

    private void Glide()
    {
        float spring = 1 - MathF.Exp(-SpringRate * Time.Step);
        if (wheelLeft != Vector2.Zero)
        {
            Vector2 step = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * spring;
            wheelLeft -= step;
            Offset = Vector2.Clamp(Offset + step, Vector2.Zero, Range);
        }

        if (Velocity != Vector2.Zero)
        {
            Content.AnchoredPosition += Velocity * Axes * Time.Step;
            Velocity *= Overshoot == Vector2.Zero ? MathF.Exp(-Friction * Time.Step) : StretchResistance;
            if (Velocity.Length() < RestSpeed)
                Velocity = Vector2.Zero;
        }

        if (Overshoot is var overshoot && overshoot != Vector2.Zero)
            Offset -= overshoot.Length() < 0.5f ? overshoot : overshoot * spring;
    }

    private void JumpTo(int axis, float fraction)
    {
        // The content may have been filled in this very frame.
        Layout.RebuildNow(Content.Owner);
        StopMovement();
        Offset = Offset.WithElement(axis, fraction * Range[axis]);
    }

    private void ShowThumb()
    {
        if (Thumb is null)
            return;
        int axis = Vertical ? 1 : 0;
        Thumb.Owner.SetActive(Range[axis] > 1);
        if (Range[axis] <= 1)
            return;
        float length = Math.Max(0.12f, Viewport.Size[axis] / Content.Size[axis]);
        float start = Math.Clamp(Vertical ? VerticalPosition : HorizontalPosition, 0, 1) * (1 - length);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(axis, start);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(axis, start + length);
    }
}
