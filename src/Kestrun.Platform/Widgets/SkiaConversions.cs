using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Kestrun.Platform;

/// <summary>The engine's values as Skia takes them.</summary>
internal static class SkiaConversions
{
    private static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>The sprites' SVG, read once; a read takes longer than drawing the picture at most sizes.</summary>
    private static readonly ConditionalWeakTable<Sprite, ReadPicture> Pictures = [];

    private static readonly Lock Reading = new();

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKColor ToSkia(this Color color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new SKColor(r, g, b, a);
    }

    /// <summary>A picture of more pixels than this is drawn in bands, side by side on the processor's cores.</summary>
    private const int PixelsInOneBand = 256 * 256;

    private const int RowsInBand = 64;

    /// <summary>The sprite drawn to fill so many pixels, as premultiplied RGBA.</summary>
    public static SKBitmap Rasterise(this Sprite sprite, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (sprite is ModelIcon icon)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            DrawPng(canvas, icon.Picture, width, height);
        }
        else if (Picture(sprite) is { } picture)
        {
            // Bands start on whole multiples of their height, so that gradients are dithered as in one piece.
            int rows = width * height > PixelsInOneBand ? RowsInBand : height;
            Parallel.For(0, (height + rows - 1) / rows, band =>
                DrawBand(bitmap, picture, band * rows, Math.Min(height, (band + 1) * rows)));
        }
        else
        {
            bitmap.Erase(SKColors.Transparent);
        }
        bitmap.SetImmutable();
        return bitmap;
    }

    /// <summary>Draws the rows from <paramref name="top"/> up to <paramref name="bottom"/> of the picture scaled to the bitmap.</summary>
    private static void DrawBand(SKBitmap bitmap, SKPicture picture, int top, int bottom)
    {
        var info = new SKImageInfo(bitmap.Width, bottom - top, bitmap.ColorType, bitmap.AlphaType);
        using var band = new SKBitmap();
        band.InstallPixels(info, bitmap.GetPixels() + top * bitmap.RowBytes, bitmap.RowBytes);
        using var canvas = new SKCanvas(band);
        canvas.Clear();
        canvas.Translate(0, -top);
        canvas.Scale(bitmap.Width / picture.CullRect.Width, bitmap.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    /// <summary>
    /// Decoded into a bitmap of its own: an image decoding itself would leave its pixels and their smaller levels in Skia's
    /// shared cache, up to 32 MB, long after it is gone.
    /// </summary>
    private static void DrawPng(SKCanvas canvas, byte[] png, int width, int height)
    {
        using SKBitmap? decoded = SKBitmap.Decode(png);
        if (decoded is null)
            return;
        decoded.SetImmutable();
        using SKImage image = SKImage.FromBitmap(decoded);
        canvas.DrawImage(image, SKRect.Create(width, height), Mipmapped);
    }

    /// <summary>
    /// Reads the sprite's SVG, unless it has been read since it last changed, so that its later rasters are only drawn.
    /// </summary>
    public static void Prepare(this Sprite sprite)
    {
        if (sprite is not ModelIcon)
            _ = Picture(sprite);
    }

    private static SKPicture? Picture(Sprite sprite)
    {
        string text = sprite.Svg;
        if (Pictures.TryGetValue(sprite, out ReadPicture? read) && ReferenceEquals(read.Svg, text))
            return read.Picture;

        // Sprites named ahead are read on a worker thread, and the reader is not known to be safe on two at once.
        lock (Reading)
            return Pictures.TryGetValue(sprite, out read) && ReferenceEquals(read.Svg, text) ? read.Picture : Read(sprite, text);
    }

    private static SKPicture? Read(Sprite sprite, string text)
    {
        using var svg = new SKSvg();
        SKPicture? picture = null;
        if (svg.FromSvg(text) is { } parsed)
        {
            // The reader's own picture goes with the reader.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            picture = recorder.EndRecording();
        }
        Pictures.AddOrUpdate(sprite, new ReadPicture(text, picture));
        return picture;
    }

    /// <summary>A sprite's SVG as read into a picture, with the text that it was read from.</summary>
    private sealed record ReadPicture(string Svg, SKPicture? Picture);
}
