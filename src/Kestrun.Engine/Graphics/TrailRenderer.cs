namespace Kestrun.Engine.Graphics;

/// <summary>A band through the places its object has just been. It starts afresh whenever it is enabled.</summary>
public sealed class TrailRenderer : StripRenderer
{
    private const int Capacity = 32;

    private readonly Vector3[] places = new Vector3[Capacity];
    private int recorded;

    public TrailRenderer() => (Taper, Fade) = (0.1f, 0);

    /// <summary>How far back the trail reaches, in seconds; at most 0.7.</summary>
    [Setting] public float Life { get; set; } = 0.15f;

    public override int PointCount => Math.Min(Math.Min(recorded, Capacity), (int)(Life * Time.FramesPerSecond) + 2);

    public override Vector3 WorldPoint(int index) => places[(recorded - 1 - index) % Capacity];

    public void Clear() => recorded = 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void LateUpdate() => places[recorded++ % Capacity] = Owner.Position;
}
