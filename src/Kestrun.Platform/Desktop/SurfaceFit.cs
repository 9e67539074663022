namespace Kestrun.Platform;

/// <summary>How the logical screen covers a whole surface: one scale on both axes, and no bars.</summary>
/// <param name="Width">The surface's width, in its own units.</param>
/// <param name="Height">The surface's height, in its own units.</param>
public readonly record struct SurfaceFit(float Width, float Height)
{
    /// <summary>From a surface point, origin top left, to the logical screen, origin bottom left.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        Rect screen = Canvas.Screen;
        return new(point.X / Width * screen.Width, (1 - point.Y / Height) * screen.Height);
    }

    public Vector2 ToSurface(Vector2 point)
    {
        Rect screen = Canvas.Screen;
        return new(point.X / screen.Width * Width, (1 - point.Y / screen.Height) * Height);
    }
}
