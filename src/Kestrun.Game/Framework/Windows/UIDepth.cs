namespace Kestrun.Game.Framework;

/// <summary>Moves a window, or the renderers below an object, to a place of its own in the order of drawing.</summary>
public sealed class UIDepth : Component
{
    /// <summary>Higher is in front.</summary>
    [Setting]
    public int Order
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Refresh();
        }
    }

    /// <summary>Whether it orders widgets, through a canvas of its own, rather than renderers.</summary>
    [Setting]
    public bool IsView
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Refresh();
        }
    }

    [Setting] public bool AutoFindParentCanvas { get; set; }

    /// <summary>The canvas whose <see cref="UIDepth"/> this one counts from. Such links must not form a longer circle.</summary>
    [Setting] public Canvas? DependCanvas { get; set; }

    /// <summary>Added to the order when there is no other depth to count from.</summary>
    [Setting] public int OffsetOrder { get; set; }

    /// <summary>Whether a refresh has the depths below it refresh too.</summary>
    [Setting] public bool NoticeChild { get; set; }

    /// <summary>Asks for a refresh in the next frame.</summary>
    public bool IsChanged { get; set; }

    private int SortValue => DependCanvas?.Owner.Get<UIDepth>() is { } other && other.DependCanvas?.Owner != Owner
        ? Order + other.SortValue
        : Order + OffsetOrder;

    public void SetOffsetOrder(int offset) => OffsetOrder = offset;

    public int GetOffsetOrder() => OffsetOrder;

    /// <summary>At once, or a window opened late in a frame would be drawn out of order once.</summary>
    protected override void OnWake() => Refresh();

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (IsChanged)
            Refresh();
    }

    private void Refresh()
    {
        IsChanged = false;
        if (AutoFindParentCanvas)
            DependCanvas = Owner.Parent?.GetInParent<Canvas>();
        if (IsView)
        {
            Canvas canvas = Owner.Get<Canvas>() ?? Owner.Add(new Canvas { OverrideSorting = true });
            (canvas.OverrideSorting, canvas.SortOrder) = (true, SortValue);
        }
        else
        {
            Owner.GetAllInChildren<Renderer>(includeInactive: true).ForEach(renderer => renderer.SortOrder = SortValue);
        }

        if (NoticeChild)
            Owner.GetAllInChildren<UIDepth>(includeInactive: true).ForEach(depth => depth.IsChanged = depth != this);
    }
}
