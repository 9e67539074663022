/*
 * Checks how ImagePainter makes, reuses and releases the rasters of its images. Rasters are made
 * on demand by Draw, or ahead of it by Need with MakeMissing or by Prepare with FinishPreparing,
 * each time after BeginFrame. RasterCount shows whether a raster was reused, and the pixels show
 * whether it was the right one.
 */
using Kestrun.Platform;
using SkiaSharp;

namespace Kestrun.Game.Tests.Platform;

public sealed class ImagePainterTests
{
    private const int Side = 96;

    private static readonly WidgetLook Plain = new(Color.White, false);

    /// <summary>
    /// Its sides are 3 to 2, while the area in the first test is 80 by 50, so fitting, covering and
    /// stretching all give different pictures.
    /// </summary>
    private static readonly Sprite Disc = new()
    {
        Name = "disc",
        Svg = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 40">
              <defs><radialGradient id="g"><stop offset="0" stop-color="#fd4"/><stop offset="1" stop-color="#c30"/></radialGradient></defs>
              <ellipse cx="30" cy="20" rx="29" ry="19" fill="url(#g)" stroke="#123" stroke-width="1.5"/>
            </svg>
            """,
    };

    /// <summary>
    /// The corner radius of 11 stays within the slices of 12, so the round corners lie wholly in
    /// the corner pieces.
    /// </summary>
    private static readonly Sprite Frame = new()
    {
        Name = "frame",
        Svg = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 48" data-slice="12 12 12 12">
              <rect x="1" y="1" width="46" height="46" rx="11" fill="#2a5" stroke="#fff" stroke-width="2"/>
            </svg>
            """,
    };

    /// <summary>
    /// Of one plain colour, so a single pixel tells it from the disc.
    /// </summary>
    private static readonly Sprite Square = new()
    {
        Name = "square",
        Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#00f"/></svg>""",
    };

    public static TheoryData<string, float> Shapes => new()
    {
        { "stretched", 1 }, { "stretched", 1.75f }, { "fitted", 1.3f }, { "covering", 1.3f }, { "sliced", 1.3f },
    };

    /// <summary>
    /// A raster made before the frame, alone or with others, must be the one that drawing picks; otherwise the drawing makes
    /// its own again, and the frame pays for both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void ARasterMadeAheadIsTheOneDrawnAndLooksAsOneMadeOnDemand(string shape, float density)
    {
        Image image = ImageOf(shape);
        SKRect area = SKRect.Create(3, 5, 80, 50);

        // Each way gets a painter of its own, so that none can borrow a raster from another.
        using var onDemand = new ImagePainter();
        using SKBitmap drawn = Drawn(onDemand, image, area, density);

        using var missing = new ImagePainter();
        missing.BeginFrame(Side, Side);
        missing.Need(image, area, density);
        missing.MakeMissing();
        // Counted before drawing, to be compared with the count after it.
        int made = missing.RasterCount;
        using SKBitmap fromMissing = Drawn(missing, image, area, density);

        using var prepared = new ImagePainter();
        prepared.BeginFrame(Side, Side);
        prepared.Prepare(image, area, density);
        prepared.FinishPreparing();
        using SKBitmap fromPrepared = Drawn(prepared, image, area, density);

        // One raster before drawing and still one after means that Draw found it. Had it looked
        // for another size or density, there would be two.
        Assert.Equal((1, 1, 1), (made, missing.RasterCount, prepared.RasterCount));
        Assert.Equal(drawn.Bytes, fromMissing.Bytes);
        Assert.Equal(drawn.Bytes, fromPrepared.Bytes);
    }

    [Fact]
    public void PicturesShownUnderKeptPicturesOutlastAReleaseButNotANewMap()
    {
        using var painter = new ImagePainter();
        Image kept = ImageOf("stretched"), shown = ImageOf("sliced");
        SKRect area = SKRect.Create(0, 0, 40, 40);
        painter.BeginFrame(Side, Side);
        painter.Need(kept, area, 1, kept: true);
        painter.Need(shown, area, 1);
        painter.MakeMissing();

        // The next frame shows neither, as after the window is closed.
        painter.BeginFrame(Side, Side);
        // The new frame has asked for neither image, yet one of the two rasters survives this kind
        // of release.
        painter.ReleaseUnused(madeAhead: false);
        Assert.Equal(1, painter.RasterCount);

        // The window again, with its picture changed by the game in the meantime: the new one is shown, not the kept one.
        kept.Sprite = Square;
        painter.BeginFrame(Side, Side);
        painter.Need(kept, area, 1, kept: true);
        painter.MakeMissing();
        using SKBitmap picture = Drawn(painter, kept, area, 1);
        // The middle of the area is blue only if the changed sprite was drawn; the disc is yellow
        // there.
        Assert.Equal(new SKColor(0, 0, 255), picture.GetPixel(20, 20));

        painter.BeginFrame(Side, Side);
        // With madeAhead set, the release spares nothing that the current frame has not used, so
        // the count falls to zero.
        painter.ReleaseUnused(madeAhead: true);
        Assert.Equal(0, painter.RasterCount);
    }

    /// <summary>
    /// An unknown name gives the stretched disc, just as 'stretched' itself does.
    /// </summary>
    private static Image ImageOf(string shape) => shape switch
    {
        "fitted" => new Image { Sprite = Disc, KeepAspect = true },
        "covering" => new Image { Sprite = Disc, Cover = true },
        "sliced" => new Image { Sprite = Frame },
        _ => new Image { Sprite = Disc },
    };

    /// <summary>
    /// Begins a new frame on the painter, so rasters made earlier must last into it to be reused.
    /// The caller disposes of the bitmap.
    /// </summary>
    private static SKBitmap Drawn(ImagePainter painter, Image image, SKRect area, float density)
    {
        var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        // The tests compare all bytes, so pixels that the image does not touch must have a known
        // value.
        canvas.Clear();
        painter.BeginFrame(Side, Side);
        painter.Draw(canvas, image, area, Plain, density);
        return bitmap;
    }
}
