namespace Kestrun.Engine.Graphics;

/// <summary>Colours as the vectors that shading works with.</summary>
public static class ColorVectors
{
    public static Vector3 Rgb(this Color color) => new(color.R, color.G, color.B);
}
