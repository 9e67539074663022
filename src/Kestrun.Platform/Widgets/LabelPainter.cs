using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>Draws labels with their shadow and outline, keeping each one's shaped text until it changes.</summary>
internal sealed class LabelPainter : IDisposable
{
    /// <summary>How far below the top of a line its baseline lies, in font sizes; it centres the capitals.</summary>
    private const float Baseline = 0.855f;
    private const float CaretWidth = 3;
    private const double CaretBlinkSeconds = 1;

    /// <summary>The sizes at which a text that is growing or shrinking is drawn, in steps to a doubling.</summary>
    private const float ScaleSteps = 16;

    /// <summary>How far apart, as a fraction, a matrix's two scales may lie for it to count as enlarging both ways alike.</summary>
    private const float SameScale = 1e-4f;

    /// <summary>
    /// The size, of a label's own, of the step just below it. A label that pops in with its window is first drawn at it: that
    /// frame follows the window's opening frame, which leaves the window out but notes its labels' sizes.
    /// </summary>
    public static readonly float StepBelow = MathF.Pow(2, -1 / ScaleSteps);

    private readonly ConditionalWeakTable<TextLayout, ShapedText> shaped = [];
    private readonly SKFont font = new() { Hinting = SKFontHinting.None, Subpixel = false, Edging = SKFontEdging.Antialias };
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKTextBlobBuilder builder = new();
    private readonly List<ushort> ids = [];
    private readonly List<SKPoint> points = [];

    /// <param name="scale">How much the label is enlarged on the screen, which the canvas's matrix holds.</param>
    /// <param name="density">Pixels to a unit of the screen, which the canvas's matrix holds too.</param>
    /// <param name="step">A size to draw the label at, in place of its own, as if it were growing or shrinking.</param>
    public void Draw(SKCanvas canvas, Label label, SKRect area, WidgetLook look, float scale = 1, float density = 1,
        float? step = null)
    {
        TextLayout layout = label.Layout;
        ShapedText text = shaped.GetOrCreateValue(layout);
        if (text.Version != layout.Version)
            Shape(text, label, layout);

        // A text that grows or shrinks, as a window pops in or a button pulses, is drawn at the nearest of a few sizes, about
        // its middle: each size of a text has its glyphs drawn anew, which took longer than the rest of such a frame. One
        // that stands still is drawn at its own size.
        if (text.Frame != Time.Frame)
        {
            (text.Moving, text.Scale, text.Frame) = (text.Scale is { } last && last != scale, scale, Time.Frame);
        }
        int saved = canvas.Save();
        if ((text.Moving || step is not null) && scale > 0)
            DrawAtStep(canvas, area, step ?? MathF.Pow(2, MathF.Round(MathF.Log2(scale) * ScaleSteps) / ScaleSteps), scale,
                density);

        Vector2 align = label.Align.Fraction();
        Vector2 spare = new Vector2(area.Width, area.Height) - layout.Size;
        var corner = new SKPoint(area.Left + spare.X * align.X, area.Top + spare.Y * (1 - align.Y));
        look = look with { Tint = look.Tint.WithAlpha(look.Tint.A * label.Alpha) };

        paint.Color = look.Apply(label.OutlineColor);
        paint.Style = label.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = label.Outline * 2;
        foreach ((SKTextBlob blob, _) in text.Runs)
        {
            if (label.Shadow != 0)
                canvas.DrawText(blob, corner.X, corner.Y + label.Shadow, paint);
            if (label.Outline > 0)
                canvas.DrawText(blob, corner.X, corner.Y, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        foreach ((SKTextBlob blob, Color? color) in text.Runs)
        {
            paint.Color = look.Apply(color ?? label.Color.WithAlpha(1));
            canvas.DrawText(blob, corner.X, corner.Y, paint);
        }
        if (label.Caret is { } caret && Time.RealNow % CaretBlinkSeconds < CaretBlinkSeconds / 2)
        {
            paint.Color = look.Apply(label.Color.WithAlpha(1));
            canvas.DrawRect(corner.X + CaretX(layout, caret), corner.Y, CaretWidth, layout.FontSize, paint);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Notes the enlargement of a label that a frame leaves out, as if it had been drawn: when next drawn at another size, it
    /// is drawn at a step.
    /// </summary>
    public void NoteLeftOut(Label label, float scale)
    {
        ShapedText text = shaped.GetOrCreateValue(label.Layout);
        if (text.Frame != Time.Frame)
            (text.Moving, text.Scale, text.Frame) = (false, scale, Time.Frame);
    }

    /// <summary>
    /// Whether drawing the label at that enlargement may take glyphs that the graphics context does not hold: it was not
    /// drawn in the frame before, or its text or its size changed since.
    /// </summary>
    public bool MayTakeNewGlyphs(Label label, float scale) =>
        !shaped.TryGetValue(label.Layout, out ShapedText? text) || text.Version != label.Layout.Version
        || (text.Frame != Time.Frame && (text.Frame != Time.Frame - 1 || text.Scale != scale));

    public void Dispose()
    {
        font.Dispose();
        paint.Dispose();
        builder.Dispose();
    }

    /// <summary>
    /// Sets the canvas to draw at a step's size about the area's middle. The scale is set whole where the matrix neither turns
    /// nor slants nor stretches one way more than the other: multiplied onto the matrix, it came out a last bit apart from
    /// frame to frame, and each such size was a new set of glyphs to draw.
    /// </summary>
    private static void DrawAtStep(SKCanvas canvas, SKRect area, float stepped, float scale, float density)
    {
        SKMatrix matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0
            || MathF.Abs(MathF.Abs(matrix.ScaleX) - MathF.Abs(matrix.ScaleY)) > SameScale * MathF.Abs(matrix.ScaleX))
        {
            canvas.Scale(stepped / scale, stepped / scale, area.MidX, area.MidY);
            return;
        }
        SKPoint middle = matrix.MapPoint(area.MidX, area.MidY);
        float x = MathF.CopySign(stepped * density, matrix.ScaleX), y = MathF.CopySign(stepped * density, matrix.ScaleY);
        canvas.SetMatrix(new SKMatrix(x, 0, middle.X - x * area.MidX, 0, y, middle.Y - y * area.MidY, 0, 0, 1));
    }

    private static float CaretX(TextLayout layout, int index)
    {
        float x = 0;
        foreach (Glyph glyph in layout.Glyphs)
        {
            index -= glyph.CodePoint > char.MaxValue ? 2 : 1;
            if (index >= 0)
                x = glyph.X + glyph.Advance;
        }
        return x * layout.FontSize;
    }

    private void Shape(ShapedText text, Label label, TextLayout layout)
    {
        text.Runs.ForEach(run => run.Blob.Dispose());
        text.Runs.Clear();
        text.Version = layout.Version;
        font.Size = layout.FontSize;

        // Glyphs of one typeface go into one run: Skia looks up a run's glyphs in one go, and a frame draws every label.
        ReadOnlySpan<Glyph> glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            Glyph glyph = glyphs[i];
            if (glyph.CodePoint > ' ')
            {
                FontGlyph found = Fonts.Shared.Find(glyph.CodePoint, label.Weight);
                if (found.Typeface != font.Typeface)
                    AddRun();
                font.Typeface = found.Typeface;
                float baseline = Baseline + glyph.Line * label.LineSpacing;
                ids.Add(found.Id);
                points.Add(new SKPoint(glyph.X * font.Size, baseline * font.Size));
            }
            if (i == glyphs.Length - 1 || glyphs[i + 1].Color != glyph.Color)
            {
                AddRun();
                if (builder.Build() is { } blob)
                    text.Runs.Add((blob, glyph.Color));
            }
        }
    }

    private void AddRun()
    {
        if (ids.Count > 0)
            builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(points));
        ids.Clear();
        points.Clear();
    }

    /// <summary>A text as runs of one colour each.</summary>
    private sealed class ShapedText
    {
        public int Version { get; set; } = -1;

        /// <summary>How much the label was enlarged in the frame when it was last drawn.</summary>
        public float? Scale { get; set; }

        /// <summary>That frame.</summary>
        public long Frame { get; set; } = -1;

        /// <summary>Whether it was enlarged otherwise in the frame before that one.</summary>
        public bool Moving { get; set; }

        public List<(SKTextBlob Blob, Color? Color)> Runs { get; } = [];
    }
}
