using Kestrun.Platform;
using SkiaSharp;
using Svg.Skia;

namespace Kestrun.Game.Tests.Platform;

public sealed class SpriteRasterTests
{
    // Curves, a gradient and strokes that cross every band of a large raster.
    private const string Picture = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 200">
          <defs><radialGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#28f" stop-opacity="0"/></radialGradient></defs>
          <ellipse cx="150" cy="100" rx="148" ry="97" fill="url(#g)"/>
          <path d="M10 190 C 80 -40, 220 240, 290 10" stroke="#c33" stroke-width="7" fill="none"/>
          <circle cx="77" cy="63" r="31.3" fill="#2a5" stroke="#123" stroke-width="2.5"/>
        </svg>
        """;

    [Theory]
    [InlineData(64, 40)]
    [InlineData(611, 397)]
    [InlineData(1000, 129)]
    public void ALargeRasterDrawnInBandsLooksAsTheWholePictureDrawnAtOnce(int width, int height)
    {
        var sprite = new Sprite { Svg = Picture };
        using SKBitmap banded = sprite.Rasterise(width, height);
        using SKBitmap whole = Whole(width, height);

        // Premultiplied bytes: a nearly clear pixel's colour, taken back apart, would magnify a difference in its last bit.
        // Only the smoothing of edges may differ, where a band's edge cuts a curve: a band out of place would differ widely.
        ReadOnlySpan<byte> a = banded.GetPixelSpan(), b = whole.GetPixelSpan();
        int differing = 0, most = 0;
        for (int i = 0; i < a.Length; i += 4)
        {
            int off = 0;
            for (int channel = 0; channel < 4; channel++)
                off = Math.Max(off, Math.Abs(a[i + channel] - b[i + channel]));
            differing += off > 0 ? 1 : 0;
            most = Math.Max(most, off);
        }
        Assert.True(differing <= width * height / 100 && most <= 64, $"{differing} pixels differ, by up to {most}");
    }

    private static SKBitmap Whole(int width, int height)
    {
        using var svg = new SKSvg();
        SKPicture picture = svg.FromSvg(Picture)!;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
