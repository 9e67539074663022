namespace Kestrun.Engine.Graphics;

/// <summary>A straight band from its object to where <see cref="End"/> was when it was enabled, however it turns after.</summary>
public sealed class BeamRenderer : StripRenderer
{
    private Vector3 far;

    [Setting] public SceneObject? End { get; set; }

    /// <summary>Where the band begins, as a share of the way. Animated with <see cref="To"/>, it makes a tracer.</summary>
    [Setting] public float From { get; set; }

    [Setting] public float To { get; set; } = 1;

    public override int PointCount => 2;

    public override Vector3 WorldPoint(int index) => Vector3.Lerp(Owner.Position, far, index == 0 ? From : To);

    protected override void OnEnable()
    {
        base.OnEnable();
        far = (End ?? Owner).Position;
    }
}
