namespace Kestrun.Game.Framework;

/// <summary>Pops its object in from nothing whenever it is enabled, overshooting a little.</summary>
public class LayerScaleToBigAction : Component
{
    private Sequence? pop;

    [Setting] public float scale { get; set; } = 1.1f;

    [Setting] public float scaleBigTime { get; set; } = 0.1f;

    [Setting] public float scaleSmallTime { get; set; } = 0.05f;

    protected override void OnEnable()
    {
        pop?.Kill();
        Owner.LocalScale = Vector3.Zero;
        pop = new Sequence(Owner)
            .Append(Owner.ScaleTo(new Vector3(scale, scale, 1), scaleBigTime))
            .Append(Owner.ScaleTo(Vector3.One, scaleSmallTime));
    }
}
