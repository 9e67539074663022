namespace Kestrun.Game.Battle;

/// <summary>Makes a model flash and squash for a moment when it is hit.</summary>
public sealed class Flinch : Component
{
    private const float Seconds = 0.14f;
    private const float Squash = 0.14f;
    private const float Brightness = 0.55f;

    private List<MeshRenderer> renderers = [];
    private Vector3 restScale;

    /// <summary>From 1 at the hit down to 0.</summary>
    private float strength;

    /// <summary>Starts a flinch unless one is running, so that rapid fire flickers rather than whites the model out.</summary>
    public void Trigger()
    {
        if (strength == 0)
            Show(1);
    }

    protected override void OnWake() => (renderers, restScale) = (Owner.GetAllInChildren<MeshRenderer>(), Owner.LocalScale);

    protected override void Update()
    {
        if (strength > 0)
            Show(Math.Max(0, strength - Time.Delta / Seconds));
    }

    // A death clip that began in mid-flinch puts that flash back when the pooled monster walks again.
    protected override void OnEnable() => Show(0);

    protected override void OnDisable() => Show(0);

    private void Show(float newStrength)
    {
        strength = newStrength;
        Owner.LocalScale = restScale * (Vector3.One + new Vector3(0.5f, -1, 0.5f) * (Squash * strength));
        foreach (MeshRenderer renderer in renderers)
            renderer.Flash = Color.White.WithAlpha(Brightness * strength);
    }
}
