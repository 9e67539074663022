using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>
/// Draws images, rasterising each sprite once for each size at which it is shown. The rasters are kept as textures of the
/// graphics context alone, and those shown longest ago make way when they take too much room. Those made ready ahead, and
/// those that a branch of <see cref="KeptPictures"/> has shown, are kept apart until they are let go of together.
/// </summary>
internal sealed class ImagePainter : IDisposable
{
    private const int LargestSide = 4096;
    private const int MostFilters = 512;

    /// <summary>The rasters kept for having been shown, in screens full of pixels: more than any screen shows at once.</summary>
    private const int ScreensKept = 2;

    /// <summary>
    /// The rasters made ready ahead or shown under <see cref="KeptPictures"/>, in screens full of pixels, beside those kept
    /// for having been shown. The battle's windows take some six screens ahead, with the parts that their openings switch on
    /// and their lists scroll into view, and under one more when they have been opened; the room was taken from the cache of
    /// those shown, which had three screens.
    /// </summary>
    private const int ScreensPrepared = 7;

    /// <summary>Sizes are rounded up to steps of this many to a doubling, so that a growing picture reuses rasters.</summary>
    private const float SizeSteps = 8;

    /// <summary>A pixel's alpha, in the raster's byte order.</summary>
    private const uint AlphaBits = 0xFF000000;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<(Sprite Sprite, int Width, int Height), CachedRaster> rasters = [];
    private readonly HashSet<(Sprite Sprite, int Width, int Height)> wanted = [];
    private readonly HashSet<(Sprite Sprite, int Width, int Height)> missing = [];
    private readonly HashSet<(Sprite Sprite, int Width, int Height)> missingKept = [];
    private readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> filters = [];
    private readonly SKPaint paint = new();
    private long cachedPixels;
    private long mostCachedPixels = long.MaxValue;
    private long keptPixels;
    private long mostKeptPixels = long.MaxValue;
    private long frame;

    /// <summary>How many rasters are held, of all sprites and sizes.</summary>
    internal int RasterCount => rasters.Count;

    /// <summary>The context that holds the rasters' textures; without one they stay in main memory.</summary>
    public GRContext? Context { get; set; }

    /// <summary>Called before each frame's images, with the size of the frame.</summary>
    public void BeginFrame(int width, int height)
    {
        frame++;
        mostCachedPixels = (long)ScreensKept * width * height;
        mostKeptPixels = (long)ScreensPrepared * width * height;
    }

    /// <param name="density">Pixels to one unit of the widget's space.</param>
    public void Draw(SKCanvas canvas, Visual visual, SKRect area, WidgetLook look, float density)
    {
        var image = visual as Image;
        Sprite? sprite = SpriteOf(visual);
        if (image is { FillAmount: 0 })
            return;
        if (image is { KeepAspect: true } && sprite is not null)
            area = area.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y));

        int saved = canvas.Save();
        if (image is { Cover: true } && sprite is not null)
        {
            canvas.ClipRect(area);
            area = area.AspectFill(new SKSize(sprite.Size.X, sprite.Size.Y));
        }
        if (image is { FillAmount: < 1 })
            ClipToFill(canvas, area, image.Fill, image.FillAmount);
        paint.BlendMode = image is { Additive: true } ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (sprite is null)
        {
            (paint.Color, paint.ColorFilter) = (look.Apply(visual.Color), null);
            canvas.DrawRect(area, paint);
        }
        else
        {
            SKColor tint = (visual.Color * look.Tint).ToSkia();
            (paint.Color, paint.ColorFilter) = (SKColors.White.WithAlpha(tint.Alpha), Filter(tint.WithAlpha(255), look.Grey));
            if (image is not null && sprite.Border != Vector4.Zero)
                DrawSliced(canvas, sprite, area, density);
            else if (Raster(sprite, Step(area.Width * density), Step(area.Height * density)) is { IsEmpty: false } raster)
                canvas.DrawImage(raster.Image, area, Smooth, paint);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Notes the rasters that drawing the visual would use, to be made by <see cref="FinishPreparing"/> and kept until a
    /// <see cref="ReleaseUnused"/> of those made ahead, or <see cref="Clear"/>.
    /// </summary>
    public void Prepare(Visual visual, SKRect area, float density)
    {
        if (KeyFor(visual, area, density) is not { } key)
            return;
        if (rasters.TryGetValue(key, out CachedRaster? raster))
            Keep(key, raster);
        else if (keptPixels + key.Width * key.Height <= mostKeptPixels)
            wanted.Add(key);
    }

    /// <summary>
    /// Notes a raster that this frame will draw and that is not made yet, so that <see cref="MakeMissing"/> makes all such
    /// rasters at once, side by side, before the frame's first image is drawn.
    /// </summary>
    /// <param name="kept">Whether the raster is to be kept as those made ahead are, while there is room for it.</param>
    public void Need(Visual visual, SKRect area, float density, bool kept = false)
    {
        if (visual is Image { FillAmount: 0 } || KeyFor(visual, area, density) is not { } key)
            return;
        if (!rasters.TryGetValue(key, out CachedRaster? raster))
        {
            missing.Add(key);
            if (kept)
                missingKept.Add(key);
            return;
        }

        // One that is hidden this frame is not drawn, but it is still in use.
        raster.LastUsed = frame;
        if (kept)
            KeepIfRoom(key, raster);
    }

    /// <summary>Whether the raster that drawing the visual there would use is made.</summary>
    public bool IsMade(Visual visual, SKRect area, float density) =>
        KeyFor(visual, area, density) is not { } key || rasters.ContainsKey(key);

    /// <summary>
    /// The part of the area that drawing the visual there would paint over entirely, in the same space; null when something
    /// under it could show through, as when its raster is not made yet or has clear pixels, or when it is faded, added or
    /// partly filled.
    /// </summary>
    public SKRect? OpaqueArea(Visual visual, SKRect area, float density)
    {
        var image = visual as Image;
        if (visual.Color.A < 1 || image is { Additive: true } or { FillAmount: < 1 })
            return null;
        if (SpriteOf(visual) is not { } sprite)
            return area;
        if (KeyFor(visual, area, density) is not { } key || !rasters.TryGetValue(key, out CachedRaster? raster)
            || raster.Coverage != RasterCoverage.Opaque)
            return null;
        return image is { KeepAspect: true } ? area.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)) : area;
    }

    /// <summary>Makes the rasters that <see cref="Need"/> noted, side by side on the processor's cores.</summary>
    public void MakeMissing()
    {
        if (missing.Count == 0)
            return;
        var keys = missing.ToArray();
        missing.Clear();
        long pixels = keys.Sum(key => (long)key.Width * key.Height);
        if (cachedPixels - keptPixels + pixels > mostCachedPixels)
            MakeRoom(pixels);
        var bitmaps = RasteriseAll(keys);
        for (int i = 0; i < keys.Length; i++)
        {
            using SKBitmap bitmap = bitmaps[i].Bitmap;
            CachedRaster raster = Upload(bitmap, bitmaps[i].Coverage);
            rasters[keys[i]] = raster;
            cachedPixels += keys[i].Width * keys[i].Height;
            if (missingKept.Contains(keys[i]))
                KeepIfRoom(keys[i], raster);
        }
        missingKept.Clear();
    }

    /// <summary>Makes the rasters that <see cref="Prepare"/> noted, side by side on the processor's cores.</summary>
    public void FinishPreparing()
    {
        if (wanted.Count == 0)
            return;
        var keys = wanted.ToArray();
        wanted.Clear();
        var bitmaps = RasteriseAll(keys);
        for (int i = 0; i < keys.Length; i++)
        {
            using SKBitmap bitmap = bitmaps[i].Bitmap;
            if (rasters.ContainsKey(keys[i]) || keptPixels + keys[i].Width * keys[i].Height > mostKeptPixels)
                continue;
            CachedRaster raster = Upload(bitmap, bitmaps[i].Coverage);
            rasters[keys[i]] = raster;
            cachedPixels += keys[i].Width * keys[i].Height;
            Keep(keys[i], raster);
        }
    }

    public void Clear()
    {
        wanted.Clear();
        Forget(rasters.Keys.ToArray());
    }

    /// <summary>Forgets the rasters that the last frame did not show, as after a map or a window is gone.</summary>
    /// <param name="madeAhead">Whether to forget those made ahead, and those kept for <see cref="KeptPictures"/>, too.</param>
    public void ReleaseUnused(bool madeAhead) => Forget([.. rasters
        .Where(pair => (madeAhead || !pair.Value.Kept) && pair.Value.LastUsed < frame).Select(pair => pair.Key)]);

    public void Dispose()
    {
        Clear();
        DisposeAll(filters);
        paint.Dispose();
    }

    private static void DisposeAll<TKey, TValue>(Dictionary<TKey, TValue> cache) where TKey : notnull where TValue : IDisposable
    {
        foreach (TValue value in cache.Values)
            value.Dispose();
        cache.Clear();
    }

    /// <summary>Reads each sprite's SVG, once, and then rasterises them all side by side on the processor's cores.</summary>
    private static (SKBitmap Bitmap, RasterCoverage Coverage)[] RasteriseAll((Sprite Sprite, int Width, int Height)[] keys)
    {
        foreach (var key in keys)
            key.Sprite.Prepare();
        var bitmaps = new (SKBitmap, RasterCoverage)[keys.Length];
        Parallel.For(0, keys.Length, i =>
        {
            SKBitmap bitmap = keys[i].Sprite.Rasterise(keys[i].Width, keys[i].Height);
            bitmaps[i] = (bitmap, CoverageOf(bitmap));
        });
        return bitmaps;
    }

    /// <summary>The raster that drawing the visual in that area would use, as <see cref="Draw"/> picks it.</summary>
    private static (Sprite Sprite, int Width, int Height)? KeyFor(Visual visual, SKRect area, float density)
    {
        var image = visual as Image;
        if (SpriteOf(visual) is not { } sprite)
            return null;
        if (image is not null && sprite.Border != Vector4.Zero)
            return KeyOf(sprite, sprite.Size.X * density, sprite.Size.Y * density);
        if (image is { KeepAspect: true })
            area = area.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y));
        if (image is { Cover: true })
            area = area.AspectFill(new SKSize(sprite.Size.X, sprite.Size.Y));
        return KeyOf(sprite, Step(area.Width * density), Step(area.Height * density));
    }

    private static Sprite? SpriteOf(Visual visual) => (visual as Image)?.Sprite ?? (visual as RawImage)?.Picture;

    private static (Sprite Sprite, int Width, int Height) KeyOf(Sprite sprite, float width, float height) =>
        (sprite, Side(width), Side(height));

    private static float Step(float pixels) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(1, pixels)) * SizeSteps) / SizeSteps);

    private static int Side(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels), 1, LargestSide);

    private static void ClipToFill(SKCanvas canvas, SKRect area, FillMode fill, float amount)
    {
        if (fill is FillMode.Clockwise or FillMode.CounterClockwise)
        {
            float sweep = (fill == FillMode.Clockwise ? 360 : -360) * amount;
            using var builder = new SKPathBuilder();
            builder.MoveTo(area.MidX, area.MidY);
            builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, sweep, forceMoveTo: false);
            using SKPath wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
            return;
        }
        canvas.ClipRect(fill switch
        {
            FillMode.FromLeft => area with { Right = area.Left + area.Width * amount },
            FillMode.FromRight => area with { Left = area.Right - area.Width * amount },
            FillMode.FromTop => area with { Bottom = area.Top + area.Height * amount },
            _ => area with { Top = area.Bottom - area.Height * amount },
        });
    }

    private void DrawSliced(SKCanvas canvas, Sprite sprite, SKRect area, float density)
    {
        CachedRaster cached = Raster(sprite, sprite.Size.X * density, sprite.Size.Y * density);
        if (cached.IsEmpty)
            return;
        SKImage raster = cached.Image;
        Vector4 border = sprite.Border;

        // Borders that do not fit shrink together, so that round corners stay round.
        float across = Math.Max(1, border.X + border.Z), down = Math.Max(1, border.Y + border.W);
        float fit = Math.Min(1, Math.Min(area.Width / across, area.Height / down));
        Vector4 inRaster = border * new Vector4(raster.Width, raster.Height, raster.Width, raster.Height)
            / new Vector4(sprite.Size, sprite.Size.X, sprite.Size.Y);
        var whole = SKRect.Create(raster.Width, raster.Height);
        for (int slice = 0; slice < 9; slice++)
        {
            if (Slice(area, border * fit, slice) is { Width: > 0, Height: > 0 } target)
                canvas.DrawImage(raster, Slice(whole, inRaster, slice), target, Smooth, paint);
        }
    }

    /// <summary>One of the nine parts into which borders cut a rectangle, counted in rows from the top left.</summary>
    private static SKRect Slice(SKRect rect, Vector4 border, int slice)
    {
        ReadOnlySpan<float> x = [rect.Left, rect.Left + border.X, rect.Right - border.Z, rect.Right];
        ReadOnlySpan<float> y = [rect.Top, rect.Top + border.Y, rect.Bottom - border.W, rect.Bottom];
        (int row, int column) = Math.DivRem(slice, 3);
        return new SKRect(x[column], y[row], x[column + 1], y[row + 1]);
    }

    private CachedRaster Raster(Sprite sprite, float width, float height)
    {
        var key = KeyOf(sprite, width, height);
        if (!rasters.TryGetValue(key, out CachedRaster? raster))
        {
            if (cachedPixels - keptPixels + key.Width * key.Height > mostCachedPixels)
                MakeRoom();
            cachedPixels += key.Width * key.Height;
            using SKBitmap bitmap = sprite.Rasterise(key.Width, key.Height);
            rasters[key] = raster = Upload(bitmap, CoverageOf(bitmap));
        }
        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>
    /// Makes a texture of the raster, noting how much it covers: one without a clear pixel may hide what lies under it, and one
    /// without a coloured pixel, as the areas that only take hits, is not drawn at all.
    /// </summary>
    private CachedRaster Upload(SKBitmap bitmap, RasterCoverage coverage)
    {
        SKImage image = SKImage.FromBitmap(bitmap);
        if (Context?.IsAbandoned == false && image.ToTextureImage(Context) is { } texture)
        {
            image.Dispose();
            image = texture;
        }
        return new CachedRaster(image, coverage) { LastUsed = frame };
    }

    private static RasterCoverage CoverageOf(SKBitmap bitmap)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        uint all = uint.MaxValue, any = 0;
        foreach (uint pixel in pixels)
        {
            (all, any) = (all & pixel, any | pixel);
            if ((all & AlphaBits) != AlphaBits && (any & AlphaBits) != 0)
                return RasterCoverage.Partial;
        }
        return (all & AlphaBits) == AlphaBits ? RasterCoverage.Opaque
            : (any & AlphaBits) == 0 ? RasterCoverage.Empty
            : RasterCoverage.Partial;
    }

    private void KeepIfRoom((Sprite Sprite, int Width, int Height) key, CachedRaster raster)
    {
        if (keptPixels + key.Width * key.Height <= mostKeptPixels)
            Keep(key, raster);
    }

    private void Keep((Sprite Sprite, int Width, int Height) key, CachedRaster raster)
    {
        if (raster.Kept)
            return;
        raster.Kept = true;
        keptPixels += key.Width * key.Height;
    }

    /// <summary>
    /// Forgets the rasters shown longest ago, so that those to come take at most three quarters of the room, but none that
    /// this frame shows.
    /// </summary>
    private void MakeRoom(long coming = 0)
    {
        long room = cachedPixels - keptPixels + coming - mostCachedPixels * 3 / 4;
        List<(Sprite, int, int)> old = [];
        foreach (var (key, raster) in rasters.Where(pair => pair.Value is { Kept: false } && pair.Value.LastUsed < frame)
            .OrderBy(pair => pair.Value.LastUsed))
        {
            if (room <= 0)
                break;
            old.Add(key);
            room -= key.Width * key.Height;
        }
        Forget(old);
    }

    private void Forget(IEnumerable<(Sprite Sprite, int Width, int Height)> keys)
    {
        foreach (var key in keys)
        {
            if (rasters.Remove(key, out CachedRaster? raster))
            {
                raster.Image.Dispose();
                cachedPixels -= key.Width * key.Height;
                if (raster.Kept)
                    keptPixels -= key.Width * key.Height;
            }
        }
    }

    private SKColorFilter? Filter(SKColor tint, bool grey)
    {
        if (tint == SKColors.White && !grey)
            return null;
        if (filters.TryGetValue((tint, grey), out SKColorFilter? filter))
            return filter;
        if (filters.Count >= MostFilters)
            DisposeAll(filters);
        Vector3 w = WidgetLook.Luminance * new Vector3(tint.Red, tint.Green, tint.Blue) / 255;
        return filters[(tint, grey)] = grey
            ? SKColorFilter.CreateColorMatrix([w.X, w.Y, w.Z, 0, 0, w.X, w.Y, w.Z, 0, 0, w.X, w.Y, w.Z, 0, 0, 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private sealed class CachedRaster(SKImage image, RasterCoverage coverage)
    {
        public SKImage Image { get; } = image;

        public RasterCoverage Coverage { get; } = coverage;

        public bool IsEmpty => Coverage == RasterCoverage.Empty;

        public long LastUsed { get; set; }

        /// <summary>Made ready ahead or shown under <see cref="KeptPictures"/>, and so kept when others make room.</summary>
        public bool Kept { get; set; }
    }
}

/// <summary>How much of its area a raster colours.</summary>
internal enum RasterCoverage
{
    Partial,
    Opaque,
    Empty,
}
