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

    private readonly List<Glyph> _glyphs = [];
    private readonly List<float> _lineWidths = [];
    private readonly List<Color> _openColors = [];
    private TextRequest _request;
    private IFontMetrics? _metrics;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The size of the whole text in logical pixels. A line is one font size high, plus the spacing between lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether the text is too big for its rectangle even at the smallest size.</summary>
    public bool Overflows => Size.X > _request.Room.X + Tolerance || Size.Y > _request.Room.Y + Tolerance;

    /// <summary>Changes whenever the glyphs do.</summary>
    public int Version { get; private set; }

    internal void Update(in TextRequest request)
    {
        var metrics = Runtime.Current.Find<IFontMetrics>();
        if (request == _request && metrics == _metrics)
            return;
        (_request, _metrics) = (request, metrics);
        Version++;
        ReadGlyphs();

        FontSize = request.Size;
        var width = BreakLines();
        while (Overflows && FontSize > request.MinSize)
        {
            FontSize = Math.Max(FontSize - 1, request.MinSize);
            width = BreakLines();
        }

        foreach (ref var glyph in CollectionsMarshal.AsSpan(_glyphs))
            glyph.X += (width - _lineWidths[glyph.Line]) * request.Align;
    }

    private void ReadGlyphs()
    {
        _glyphs.Clear();
        _openColors.Clear();
        for (var rest = _request.Text.AsSpan(); !rest.IsEmpty;)
        {
            var length = _request.Tags ? ColorTags.Read(rest, _openColors) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                var advance = Rune.IsControl(rune) ? 0 : _metrics?.Advance(rune.Value, _request.Weight) ?? AverageAdvance;
                _glyphs.Add(new Glyph(rune.Value, advance, _openColors.Count > 0 ? _openColors[^1] : null));
            }

            rest = rest[length..];
        }
    }

    /// <summary>Breaks the lines at the current size and gives the widest one's width in font sizes.</summary>
    private float BreakLines()
    {
        var glyphs = CollectionsMarshal.AsSpan(_glyphs);
        var limit = _request.Wrap ? (_request.Room.X + Tolerance) / FontSize : float.PositiveInfinity;
        float widest = 0;
        _lineWidths.Clear();
        for (var start = 0; start < glyphs.Length;)
        {
            var end = start + LineLength(glyphs[start..], limit);
            float x = 0, width = 0;
            foreach (ref var glyph in glyphs[start..end])
            {
                (glyph.X, glyph.Line) = (x, _lineWidths.Count);
                x += glyph.Advance;
                if (glyph.CodePoint > ' ' || !_request.Wrap)
                    width = x;
            }

            _lineWidths.Add(width);
            widest = Math.Max(widest, width);
            start = end;
        }

        Size = new Vector2(widest, 1 + Math.Max(0, _lineWidths.Count - 1) * _request.LineSpacing) * FontSize;
        return widest;
    }

    private static int LineLength(ReadOnlySpan<Glyph> glyphs, float limit)
    {
        float x = 0;
        var lastBreak = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var codePoint = glyphs[i].CodePoint;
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
