using System.Collections.Concurrent;
using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>The interface's typeface, with the system's fonts for the characters that it lacks.</summary>
public sealed class Fonts : IFontMetrics
{
    private const float MeasuringSize = 256;

    private readonly SKTypeface[] typefaces = [.. Enum.GetNames<FontWeight>().Select(Load)];
    private readonly ConcurrentDictionary<(int CodePoint, FontWeight Weight), FontGlyph> glyphs = new();

    private Fonts() { }

    /// <summary>The one set of the process; provide it to a runtime as its <see cref="IFontMetrics"/>.</summary>
    public static Fonts Shared { get; } = new();

    public float Advance(int codePoint, FontWeight weight) => Find(codePoint, weight).Advance;

    internal FontGlyph Find(int codePoint, FontWeight weight) =>
        glyphs.GetOrAdd((codePoint, weight), static (key, fonts) => fonts.Look(key.CodePoint, key.Weight), this);

    private static SKTypeface Load(string weight) =>
        SKTypeface.FromStream(typeof(Fonts).Assembly.GetManifestResourceStream($"{weight}.ttf"));

    private FontGlyph Look(int codePoint, FontWeight weight)
    {
        SKTypeface typeface = typefaces[(int)weight];
        using var font = new SKFont(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        if (!font.ContainsGlyph(codePoint)
            && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) is { } other)
            font.Typeface = typeface = other;
        ushort id = font.GetGlyph(codePoint);
        return new FontGlyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}

/// <summary>A character in the font that has it; its advance is in font sizes.</summary>
internal sealed record FontGlyph(SKTypeface Typeface, ushort Id, float Advance);
