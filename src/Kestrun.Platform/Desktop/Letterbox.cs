namespace Kestrun.Platform;

/// <summary>The largest rectangle of the logical screen's shape that fits a surface, centred, in that surface's pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    private const float LogicalWidth = Canvas.Width;
    private const float LogicalHeight = Canvas.Height;

    public static Letterbox Fit(int width, int height)
    {
        float scale = Math.Min(width / LogicalWidth, height / LogicalHeight);
        int fitWidth = Math.Max(1, (int)MathF.Round(LogicalWidth * scale));
        int fitHeight = Math.Max(1, (int)MathF.Round(LogicalHeight * scale));
        return new Letterbox((width - fitWidth) / 2, (height - fitHeight) / 2, fitWidth, fitHeight);
    }

    /// <summary>From a surface pixel, origin top left, to the logical screen, origin bottom left.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        new((pixel.X - X) / Width * LogicalWidth, (1 - (pixel.Y - Y) / Height) * LogicalHeight);

    public Vector2 ToSurface(Vector2 point) =>
        new(X + point.X / LogicalWidth * Width, Y + (1 - point.Y / LogicalHeight) * Height);
}
