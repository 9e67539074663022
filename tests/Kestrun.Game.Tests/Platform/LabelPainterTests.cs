using Kestrun.Platform;
using SkiaSharp;

namespace Kestrun.Game.Tests.Platform;

public sealed class LabelPainterTests
{
    private const int Width = 240, Height = 64;

    private static readonly WidgetLook Plain = new(Color.White, false);

    /// <summary>
    /// A text that grows is drawn at a few sizes only; once it stands still it must look as one that never moved, or a window
    /// that popped in would keep its texts a little too large or too small.
    /// </summary>
    [Fact]
    public void ATextThatStopsGrowingLooksAsOneThatNeverMovedAndOneThatGrowsIsDrawnAtAStep()
    {
        using var runtime = new Runtime();
        runtime.Provide<IFontMetrics>(Fonts.Shared);
        runtime.Tick();
        const float Rest = 0.9f;
        float step = MathF.Pow(2, -1 / 16f);
        using var still = new LabelPainter();
        using SKBitmap atRest = Drawn(still, LabelOf(), Rest);
        using SKBitmap atStep = Drawn(still, LabelOf(), step);

        // It pops in to a size between steps, and stays there.
        using var painter = new LabelPainter();
        Label popping = LabelOf();
        var frames = new List<SKBitmap>();
        foreach (float scale in new[] { 1, 0.95f, Rest, Rest })
        {
            runtime.Tick();
            frames.Add(Drawn(painter, popping, scale));
        }
        Assert.Equal(0, frames[1].Differing(atStep));
        Assert.NotEqual(0, frames[2].Differing(atRest));
        Assert.Equal(0, frames[3].Differing(atRest));
        frames.ForEach(frame => frame.Dispose());
    }

    /// <summary>
    /// A window that pops in is left out of its opening frame and first drawn in the next, a little smaller than its own size:
    /// its labels must be drawn there at the step that its copy drew ahead, or their glyphs are drawn anew in that frame.
    /// </summary>
    [Fact]
    public void ALabelLeftOutOfAnOpeningFrameIsFirstDrawnAtTheStepThatItsCopyDrew()
    {
        using var runtime = new Runtime();
        runtime.Provide<IFontMetrics>(Fonts.Shared);
        runtime.Tick();
        using var ahead = new LabelPainter();
        using SKBitmap copy = Drawn(ahead, LabelOf(), 1, LabelPainter.StepBelow);

        using var painter = new LabelPainter();
        (Label noted, Label unnoted) = (LabelOf(), LabelOf());
        painter.NoteLeftOut(noted, 0.88f);
        runtime.Tick();
        using SKBitmap first = Drawn(painter, noted, 0.94f);
        using SKBitmap exact = Drawn(painter, unnoted, 0.94f);
        Assert.Equal(0, first.Differing(copy));
        Assert.NotEqual(0, exact.Differing(copy));
    }

    private static Label LabelOf()
    {
        var label = new SceneObject("label").Add<Label>();
        (label.Text, label.Size, label.Outline, label.Shadow) = ("Daily Gifts 30", 32, 2, 2);
        label.Placement.SizeDelta = new Vector2(Width, Height);
        return label;
    }

    /// <summary>Draws the label as the frame would, with the canvas enlarged by the label's scale about its middle.</summary>
    private static SKBitmap Drawn(LabelPainter painter, Label label, float scale, float? step = null)
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Scale(scale, scale, Width / 2f, Height / 2f);
        painter.Draw(canvas, label, SKRect.Create(Width, Height), Plain, scale, step: step);
        return bitmap;
    }
}
