/*
 * Treats each four-byte pixel as one number, so that counting differences and finding the edges of
 * a drawing compare whole pixels rather than channels.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrun.Harness;

/// <summary>Measures and saves pictures.</summary>
public static class Bitmaps
{
    /// <summary>How many pixels of two pictures of one size differ.</summary>
    public static int Differing(this SKBitmap picture, SKBitmap other)
    {
        // The loop runs to the end of this picture, so a smaller second one would throw.
        ReadOnlySpan<uint> first = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        ReadOnlySpan<uint> second = MemoryMarshal.Cast<byte, uint>(other.GetPixelSpan());
        int differing = 0;
        for (int i = 0; i < first.Length; i++)
            differing += first[i] != second[i] ? 1 : 0;
        return differing;
    }

    public static void SavePng(this SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The smallest rectangle around every pixel that is not the background; null when there is none.</summary>
    public static SKRectI? ContentBounds(this SKBitmap picture, SKColor background)
    {
        // Laid out in the byte order of an RGBA picture and read in the machine's own order, as
        // the pixels are, so equal colours give equal numbers.
        var empty = BitConverter.ToUInt32([background.Red, background.Green, background.Blue, background.Alpha]);
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        SKRectI? bounds = null;
        for (var y = 0; y < picture.Height; y++)
        {
            var row = pixels.Slice(y * picture.Width, picture.Width);
            if (row.IndexOfAnyExcept(empty) is var first and >= 0)
            {
                // Right and bottom lie one past the last pixel: a lone pixel at 5, 2 gives 5, 2,
                // 6, 3.
                var line = new SKRectI(first, y, row.LastIndexOfAnyExcept(empty) + 1, y + 1);
                bounds = SKRectI.Union(bounds ?? line, line);
            }
        }

        return bounds;
    }
}
