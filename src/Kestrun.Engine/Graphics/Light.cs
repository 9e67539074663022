namespace Kestrun.Engine.Graphics;

/// <summary>The sun, shining along its object's +z, with the sky's fill and the rim that go with it.</summary>
public sealed class Light : Component
{
    [Setting] public Color Color { get; set; } = Lighting.Daylight.Key;

    /// <summary>The light from the sky, and so the colour of shadows.</summary>
    [Setting] public Color Fill { get; set; } = Lighting.Daylight.Fill;

    /// <summary>The light that the ground throws back on undersides.</summary>
    [Setting] public Color Bounce { get; set; } = Lighting.Daylight.Bounce;

    [Setting] public Color Rim { get; set; } = Lighting.Daylight.Rim;

    /// <summary>The layers whose <see cref="GroundShadow"/>s are drawn.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    protected override void OnEnable() => ComponentSet<Light>.Current.Add(this);

    protected override void OnDisable() => ComponentSet<Light>.Current.Remove(this);
}

/// <summary>How the world is lit in one frame.</summary>
public readonly record struct Lighting(Vector3 ToSun, Color Key, Color Fill, Color Bounce, Color Rim, LayerMask Shadowed)
{
    public static Lighting Daylight { get; } = new(
        Vector3.Normalize(new(-0.557f, 0.766f, -0.321f)), new(0.53f, 0.46f, 0.22f), new(0.61f, 0.65f, 0.82f),
        new(0.56f, 0.5f, 0.54f), new(0.3f, 0.33f, 0.38f), LayerMask.All);

    /// <summary>
    /// The first running light, or daylight when there is none. A sun at or below the horizon keeps the usual place.
    /// </summary>
    public static Lighting Current
    {
        get
        {
            foreach (Light light in ComponentSet<Light>.Current)
            {
                Vector3 toSun = light.Owner.Forward.Y < -0.05f ? -light.Owner.Forward : Daylight.ToSun;
                return new(toSun, light.Color, light.Fill, light.Bounce, light.Rim, light.CullingMask);
            }
            return Daylight;
        }
    }
}
