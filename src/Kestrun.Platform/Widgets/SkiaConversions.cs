using SkiaSharp;
using Svg.Skia;

namespace Kestrun.Platform;

/// <summary>The engine's values as Skia takes them.</summary>
internal static class SkiaConversions
{
    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKColor ToSkia(this Color color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new SKColor(r, g, b, a);
    }

    /// <summary>The sprite drawn to fill so many pixels, as premultiplied RGBA.</summary>
    public static SKBitmap Rasterise(this Sprite sprite, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var svg = new SKSvg();
        canvas.Clear();
        if (svg.FromSvg(sprite.Svg) is { } picture)
        {
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        bitmap.SetImmutable();
        return bitmap;
    }
}
