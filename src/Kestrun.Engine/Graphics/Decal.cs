namespace Kestrun.Engine.Graphics;

/// <summary>
/// One procedural picture at its object: a glow facing the camera, or a ring or disc lying in the object's x-z plane.
/// </summary>
public sealed class Decal : Renderer
{
    [Setting(Main = true)] public ParticleShape Shape { get; set; }
    [Setting] public Color Color { get; set; } = Color.White;

    /// <summary>The width, in the object's units.</summary>
    [Setting] public float Size { get; set; } = 4;

    [Setting] public bool FacesCamera { get; set; }
}

/// <summary>A soft shadow on the level of its object, which should be the root that stays on the ground.</summary>
public sealed class GroundShadow : Renderer
{
    [Setting(Main = true)] public float Radius { get; set; } = 3;

    /// <summary>How far above the object the ground lies; negative under something that flies.</summary>
    [Setting] public float Height { get; set; }
}
