/*
 * Rasterises 32 icons and checks that Skia's cache, which the whole process shares, has hardly
 * grown.
 */
using Kestrun.Platform;
using SkiaSharp;

namespace Kestrun.Game.Tests.Platform;

public sealed class IconRasterTests
{
    [Fact]
    public void RasterisedIconsLeaveNothingInSkiasSharedCache()
    {
        long before = SKGraphics.GetResourceCacheTotalBytesUsed();
        for (int shade = 0; shade < 32; shade++)
        {
            var icon = new ModelIcon();
            icon.Restore(Picture(new SKColor((byte)(shade * 8), 90, 200)));
            using SKBitmap raster = icon.Rasterise(64, 64);
            // Each icon has its own shade, from 0 to 248 in steps of 8, so the pixel proves that
            // the raster came from its own picture.
            Assert.Equal(new SKColor((byte)(shade * 8), 90, 200), raster.GetPixel(32, 32));
        }

        // An icon's smaller levels, a hundred kilobytes here, used to stay long after the icon was gone.
        long kept = SKGraphics.GetResourceCacheTotalBytesUsed() - before;
        // The limit is one mebibyte; 32 icons at about a hundred kilobytes each would go well
        // beyond it.
        Assert.True(kept < 1 << 20, $"{kept} bytes stayed in the cache");
    }

    private static byte[] Picture(SKColor color)
    {
        using var bitmap = new SKBitmap(256, 256);
        bitmap.Erase(color);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
