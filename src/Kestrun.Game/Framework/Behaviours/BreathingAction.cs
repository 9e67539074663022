namespace Kestrun.Game.Framework;

/// <summary>Lets its object swell and shrink for as long as it is enabled.</summary>
public sealed class BreathingAction : Component
{
    private Tween? se;

    [Setting] public float small { get; set; } = 0.9f;

    [Setting] public float speed { get; set; } = 1.5f;

    [Setting] public float big { get; set; } = 1.2f;

    /// <summary>Rests at normal size until it is next enabled.</summary>
    public void StopAction()
    {
        Owner.LocalScale = Vector3.One;
        se?.Kill();
    }

    protected override void OnEnable()
    {
        Owner.LocalScale = new Vector3(small);
        se = new Sequence(Owner)
            .Append(Owner.ScaleTo(new Vector3(big), 0.9f / speed))
            .Append(Owner.ScaleTo(new Vector3(small), 0.8f / speed))
            .WithLoops(Tween.Forever);
    }

    protected override void OnDisable() => se?.Kill();
}
