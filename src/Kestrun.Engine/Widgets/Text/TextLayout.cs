using System.Runtime.InteropServices;
using System.Text;

namespace Kestrun.Engine.Widgets;

/// <summary>A label's characters, broken into lines at the largest size that fits.</summary>
public sealed class TextLayout
{
    /// <summary>The width assumed for a character when no <see cref="IFontMetrics"/> is provided.</summary>
    private const float AverageAdvance = 0.55f;

    /// <summary>From here on the scripts are written without spaces, and a line may end after any character.</summary>
    private const int FirstIdeograph = 0x2E80;

    private const float Tolerance = 0.01f;

    private readonly List<Glyph> placed = [];
    private readonly List<float> lineWidths = [];
    private readonly List<Color> openColors = [];
    private TextRequest current;
    private IFontMetrics? font;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(placed);

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The size of the whole text in logical pixels. A single line is one font size high.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether the text is too big for its rectangle even at the smallest size.</summary>
    public bool Overflows => Size.X > current.Room.X + Tolerance || Size.Y > current.Room.Y + Tolerance;

    /// <summary>Changes whenever the glyphs do.</summary>
    public int Version { get; private set; }

    internal void Update(in TextRequest request)
    {
        var metrics = Runtime.Current.Find<IFontMetrics>();
        if (request == current && metrics == font)
            return;
        (current, font) = (request, metrics);
        Version++;
        ReadGlyphs();

        FontSize = request.Size;
        float width = BreakLines(RoomLimit);
        while (Overflows && FontSize > request.MinSize)
        {
            FontSize = Math.Max(FontSize - 1, request.MinSize);
            width = BreakLines(RoomLimit);
        }
        if (request is { Wrap: true, Balance: true } && lineWidths.Count > 1)
            width = Balance(width);

        foreach (ref Glyph glyph in CollectionsMarshal.AsSpan(placed))
            glyph.X += (width - lineWidths[glyph.Line]) * request.Align;
    }

    private void ReadGlyphs()
    {
        placed.Clear();
        openColors.Clear();
        for (ReadOnlySpan<char> rest = current.Text.AsSpan(); !rest.IsEmpty;)
        {
            int length = current.Tags ? ColorTags.Read(rest, openColors) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(rest, out Rune rune, out length);
                float advance = Rune.IsControl(rune) ? 0 : font?.Advance(rune.Value, current.Weight) ?? AverageAdvance;
                placed.Add(new Glyph(rune.Value, advance, openColors.Count > 0 ? openColors[^1] : null));
            }

            rest = rest[length..];
        }
    }

    /// <summary>The room for a line, in font sizes.</summary>
    private float RoomLimit => current.Wrap ? (current.Room.X + Tolerance) / FontSize : float.PositiveInfinity;

    /// <summary>Breaks the lines at the narrowest width that needs no more of them than <paramref name="width"/> does.</summary>
    private float Balance(float width)
    {
        const int Halvings = 12;
        int lines = lineWidths.Count;
        (float low, float high) = (width / lines, width + Tolerance);
        for (int i = 0; i < Halvings; i++)
        {
            float middle = (low + high) / 2;
            BreakLines(middle);
            if (lineWidths.Count > lines)
                low = middle;
            else
                high = middle;
        }

        return BreakLines(high);
    }

    /// <summary>Breaks the lines at the current size and gives the widest one's width in font sizes.</summary>
    private float BreakLines(float limit)
    {
        Span<Glyph> glyphs = CollectionsMarshal.AsSpan(placed);
        float widest = 0;
        lineWidths.Clear();
        for (int start = 0; start < glyphs.Length;)
        {
            int end = start + LineLength(glyphs[start..], limit);
            float x = 0, width = 0;
            foreach (ref Glyph glyph in glyphs[start..end])
            {
                (glyph.X, glyph.Line) = (x, lineWidths.Count);
                x += glyph.Advance;
                if (glyph.CodePoint > ' ' || !current.Wrap)
                    width = x;
            }

            lineWidths.Add(width);
            widest = Math.Max(widest, width);
            start = end;
        }

        Size = new Vector2(widest, 1 + Math.Max(0, lineWidths.Count - 1) * current.LineSpacing) * FontSize;
        return widest;
    }

    private static int LineLength(ReadOnlySpan<Glyph> glyphs, float limit)
    {
        float x = 0;
        int lastBreak = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            int codePoint = glyphs[i].CodePoint;
            x += glyphs[i].Advance;
            if (codePoint == '\n')
                return i + 1;
            if (x > limit && codePoint != ' ' && i > 0)
                return lastBreak > 0 ? lastBreak : i;
            if (codePoint is ' ' or >= FirstIdeograph)
                lastBreak = i + 1;
        }

        return glyphs.Length;
    }
}
