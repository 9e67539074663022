namespace Kestrun.Engine.Widgets;

/// <summary>A value shown as a horizontal bar, which the player can drag while it is interactable.</summary>
public sealed class Slider : Control, IDragReceiver
{
    private bool awake;

    public Slider() => Sinks = GreysOut = false;

    public event Action<float>? ValueChanged;

    [Setting] public float Min { get; set; }
    [Setting] public float Max { get; set; } = 1;

    /// <summary>The image whose fill amount shows the value.</summary>
    [Setting] public Image? Fill { get; set; }

    /// <summary>The knob, which travels across its parent.</summary>
    [Setting] public Placement? Handle { get; set; }

    /// <summary>Always between <see cref="Min"/> and <see cref="Max"/>.</summary>
    [Setting]
    public float Value
    {
        get => field > Min ? Math.Min(field, Max) : Min;
        set
        {
            float before = Value;
            field = value;
            if (awake)
                ShowValue();
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    public bool TakesDrags => Interactable;

    public override void OnPress(PointerEvent pointer) => OnDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        Placement track = Handle?.Owner.Parent?.Get<Placement>() ?? Placement;
        Value = float.Lerp(Min, Max, (track.ScreenToLocal(pointer.Position).X - track.Rect.Min.X) / track.Rect.Width);
    }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnWake()
    {
        awake = true;
        ShowValue();
    }

    private void ShowValue()
    {
        float fraction = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.FillAmount = fraction;
        Handle?.AnchorMin = Handle.AnchorMin with { X = fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = fraction };
    }
}
