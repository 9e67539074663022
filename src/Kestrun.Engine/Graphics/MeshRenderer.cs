namespace Kestrun.Engine.Graphics;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    [Setting(Main = true)] public Mesh? Mesh { get; set; }

    /// <summary>
    /// Scenery casts and takes real shadows and costs nothing per frame, because its picture is kept. Moving or switching it
    /// redraws that picture, which is slow.
    /// </summary>
    [Setting] public bool Scenery { get; set; }

    /// <summary>The material's colour, for clips and tweens.</summary>
    [Setting]
    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    /// <summary>The material's flash, for clips and tweens.</summary>
    [Setting]
    public Color Flash
    {
        get => Material.Flash;
        set => Material.Flash = value;
    }
}
