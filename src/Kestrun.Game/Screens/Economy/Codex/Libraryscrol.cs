namespace Kestrun.Game.Screens.Economy;

/// <summary>After a drag, slides the codex on to the page that the drag was heading for.</summary>
public sealed class Libraryscrol : Component, IDragReceiver
{
    /// <summary>How far the content is off centre when a page is squarely in view.</summary>
    private const int PageOffset = 300;

    private const int Step = 10;

    private SceneObject chTransform = null!;
    private int delta = -Step;
    private bool isStar;

    public bool TakesDrags => true;

    public void OnBeginDrag(PointerEvent pointer) => isStar = false;

    // A mouse is at rest when its button is let go, so the direction is that of its last movement.
    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Delta.X != 0)
            delta = Math.Sign(pointer.Delta.X) * Step;
    }

    public void OnEndDrag(PointerEvent pointer) => isStar = true;

    protected override void Start() => chTransform = Owner.Children[0];

    protected override void Update()
    {
        isStar &= Math.Abs(chTransform.LocalPosition.X) < PageOffset;
        if (isStar)
            chTransform.LocalPosition += Vector3.UnitX * delta;
    }
}
