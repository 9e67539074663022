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

    /// <summary>What stands for the folders dropped from the start of a path.</summary>
    private const int Ellipsis = '…';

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

    /// <summary>
    /// Breaks plain text, such as the message of a window of the system's, into lines of at most <paramref name="columns"/>
    /// characters as a wrapped label of paths breaks them: between words, or after a folder's name, balanced; a name longer
    /// than a line is cut where the line ends.
    /// </summary>
    public static string InLines(string text, int columns)
    {
        var layout = new TextLayout();
        var room = new Vector2(columns, float.PositiveInfinity);
        layout.Update(new TextRequest(text, 1, 1, default, 0, Wrap: true, 1, Tags: false, room, Paths: true), new Columns());
        return string.Join('\n', layout.placed.GroupBy(glyph => glyph.Line)
            .Select(line => string.Concat(line.Select(glyph => char.ConvertFromUtf32(glyph.CodePoint))).TrimEnd(' ', '\n')));
    }

    internal void Update(in TextRequest request) => Update(request, Runtime.Current.Find<IFontMetrics>());

    private void Update(in TextRequest request, IFontMetrics? metrics)
    {
        if (request == current && metrics == font)
            return;
        (current, font) = (request, metrics);
        Version++;
        ReadGlyphs();

        FontSize = request.Size;
        float width = BreakLines(RoomLimit);
        // A path shows fewer folders before it shrinks: a smaller size only for a last name that is long alone.
        while (request is { Paths: true, Wrap: false } && Overflows && DropFirstFolder())
            width = BreakLines(RoomLimit);
        while (Overflows && FontSize > request.MinSize)
        {
            FontSize = Math.Max(FontSize - 1, request.MinSize);
            width = BreakLines(RoomLimit);
        }
        if (request is { Paths: true, Wrap: true })
            width = BalanceParagraphs(RoomLimit);
        else if (request is { Wrap: true, Balance: true } && lineWidths.Count > 1)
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

    /// <summary>
    /// Breaks the lines as evenly as the same number of them allows, and rather where a phrase ends than inside one. A text of
    /// many words, or of a script without spaces, gets the narrowest width that needs no more lines than
    /// <paramref name="width"/>.
    /// </summary>
    private float Balance(float width)
    {
        int lines = lineWidths.Count;
        Span<Glyph> glyphs = CollectionsMarshal.AsSpan(placed);
        Span<int> starts = stackalloc int[MaxPhraseBreaks + 1];
        int count = Breaks(glyphs, starts);
        if (count > 0 && BestBreaks(glyphs, starts[..count], lines, RoomLimit) is var chosen && chosen > 0)
        {
            lineWidths.Clear();
            return Sized(LayAt(glyphs, starts[..count], chosen));
        }

        const int Halvings = 12;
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

    /// <summary>The most places where a line may start that <see cref="Balance"/> weighs one against another.</summary>
    private const int MaxPhraseBreaks = 48;

    /// <summary>What a break inside a phrase costs, and one between two words that belong together, in squared lines.</summary>
    private const float InPhrase = 0.15f;
    private const float InWord = 0.5f;

    /// <summary>Words that belong with the word after them.</summary>
    private static readonly string[] Leading = ["a", "an", "the", "to"];

    /// <summary>
    /// Balances each paragraph on its own, at the count of lines that it takes when each line holds as much as fits, so that a
    /// line that a forced break ends keeps no word alone either.
    /// </summary>
    private float BalanceParagraphs(float limit)
    {
        Span<Glyph> glyphs = CollectionsMarshal.AsSpan(placed);
        Span<int> starts = stackalloc int[MaxPhraseBreaks + 1];
        lineWidths.Clear();
        float widest = 0;
        for (int start = 0; start < glyphs.Length;)
        {
            int end = NextParagraph(glyphs, start);
            Span<Glyph> paragraph = glyphs[start..end];
            int before = lineWidths.Count;
            float wide = LayLines(paragraph, limit);
            int lines = lineWidths.Count - before;
            int count = lines > 1 ? Breaks(paragraph, starts) : 0;
            if (count > 0 && BestBreaks(paragraph, starts[..count], lines, limit) is var chosen && chosen > 0)
            {
                lineWidths.RemoveRange(before, lines);
                wide = LayAt(paragraph, starts[..count], chosen);
            }
            widest = Math.Max(widest, wide);
            start = end;
        }
        return Sized(widest);
    }

    /// <summary>Where the paragraph that starts at <paramref name="start"/> ends, after its forced break.</summary>
    private static int NextParagraph(ReadOnlySpan<Glyph> glyphs, int start)
    {
        for (int i = start; i < glyphs.Length; i++)
        {
            if (glyphs[i].CodePoint == '\n')
                return i + 1;
        }
        return glyphs.Length;
    }

    /// <summary>
    /// Where a line may start, after a space or, in a text of paths, after a folder's name, the text's start first; none when
    /// the text has forced breaks, a script without spaces, or too many words to weigh.
    /// </summary>
    private int Breaks(ReadOnlySpan<Glyph> glyphs, Span<int> starts)
    {
        int count = 1;
        starts[0] = 0;
        for (int i = 0; i < glyphs.Length - 1; i++)
        {
            if (glyphs[i].CodePoint is '\n' or >= FirstIdeograph)
                return 0;
            bool afterWord = glyphs[i].CodePoint == ' ' && glyphs[i + 1].CodePoint != ' ';
            if (!afterWord && !(current.Paths && IsFolderEnd(glyphs, i)))
                continue;
            if (count == starts.Length)
                return 0;
            starts[count++] = i + 1;
        }
        return count;
    }

    /// <summary>
    /// Chooses <paramref name="lines"/> of the places to start a line, each line within <paramref name="limit"/>, so that the
    /// squares of the lines' widths and the costs of their breaks add up to the least; gives a bit for each place chosen.
    /// </summary>
    private static long BestBreaks(ReadOnlySpan<Glyph> glyphs, ReadOnlySpan<int> starts, int lines, float limit)
    {
        int count = starts.Length;
        Span<float> cost = stackalloc float[(count + 1) * (lines + 1)];
        Span<int> from = stackalloc int[(count + 1) * (lines + 1)];
        cost.Fill(float.PositiveInfinity);
        cost[0] = 0;

        // A state is the number of lines laid and the place where the next starts; place count is the text's end.
        for (int line = 1; line <= lines; line++)
        {
            for (int end = 1; end <= count; end++)
            {
                for (int start = end - 1; start >= 0; start--)
                {
                    float before = cost[(line - 1) * (count + 1) + start];
                    float wide = LineWidth(glyphs, starts, start, end);
                    if (wide > limit)
                        break;
                    if (float.IsPositiveInfinity(before))
                        continue;
                    float total = before + wide * wide + (end < count ? BreakCost(glyphs, starts[end]) * limit * limit : 0);
                    if (total < cost[line * (count + 1) + end])
                        (cost[line * (count + 1) + end], from[line * (count + 1) + end]) = (total, start);
                }
            }
        }
        if (float.IsPositiveInfinity(cost[lines * (count + 1) + count]))
            return 0;

        long chosen = 0;
        for ((int line, int place) = (lines, count); line > 0; line--)
        {
            place = from[line * (count + 1) + place];
            chosen |= 1L << place;
        }
        return chosen;
    }

    /// <summary>The width of a line from one place to the next, without the spaces at its end.</summary>
    private static float LineWidth(ReadOnlySpan<Glyph> glyphs, ReadOnlySpan<int> starts, int start, int end)
    {
        int last = end < starts.Length ? starts[end] : glyphs.Length;
        while (last > starts[start] && glyphs[last - 1].CodePoint == ' ')
            last--;
        float width = 0;
        for (int i = starts[start]; i < last; i++)
            width += glyphs[i].Advance;
        return width;
    }

    /// <summary>
    /// Nothing after a phrase's end; more before a number, which goes with the word before, after a word such as "the", which
    /// goes with the word after, or inside a path.
    /// </summary>
    private static float BreakCost(ReadOnlySpan<Glyph> glyphs, int next)
    {
        if (IsSeparator(glyphs[next - 1].CodePoint))
            return InWord;
        int end = next - 1;
        while (end > 0 && glyphs[end - 1].CodePoint == ' ')
            end--;
        if (end > 0 && glyphs[end - 1].CodePoint is '.' or ',' or '!' or '?' or ';' or ':')
            return 0;
        if (char.IsAsciiDigit((char)glyphs[next].CodePoint))
            return InWord;
        int start = end;
        while (start > 0 && glyphs[start - 1].CodePoint != ' ')
            start--;
        foreach (string word in Leading)
        {
            if (IsWord(glyphs[start..end], word))
                return InWord;
        }
        return InPhrase;
    }

    private static bool IsWord(ReadOnlySpan<Glyph> glyphs, string word)
    {
        if (glyphs.Length != word.Length)
            return false;
        for (int i = 0; i < word.Length; i++)
        {
            if (char.ToLowerInvariant((char)glyphs[i].CodePoint) != word[i])
                return false;
        }
        return true;
    }

    /// <summary>Lays the lines from the places chosen, after those laid, and gives the widest one's width in font sizes.</summary>
    private float LayAt(Span<Glyph> glyphs, ReadOnlySpan<int> starts, long chosen)
    {
        float widest = 0;
        for (int place = 0; place < starts.Length;)
        {
            int next = place + 1;
            while (next < starts.Length && (chosen & (1L << next)) == 0)
                next++;
            widest = Math.Max(widest, PlaceLine(glyphs[starts[place]..(next < starts.Length ? starts[next] : glyphs.Length)]));
            place = next;
        }
        return widest;
    }

    /// <summary>Takes the size of the lines laid, the widest being <paramref name="widest"/> font sizes, and gives that.</summary>
    private float Sized(float widest)
    {
        Size = new Vector2(widest, 1 + Math.Max(0, lineWidths.Count - 1) * current.LineSpacing) * FontSize;
        return widest;
    }

    /// <summary>Puts the glyphs on the next line and gives its width, without the spaces at its end.</summary>
    private float PlaceLine(Span<Glyph> line)
    {
        float x = 0, width = 0;
        foreach (ref Glyph glyph in line)
        {
            (glyph.X, glyph.Line) = (x, lineWidths.Count);
            x += glyph.Advance;
            if (glyph.CodePoint > ' ' || !current.Wrap)
                width = x;
        }
        lineWidths.Add(width);
        return width;
    }

    /// <summary>Breaks the lines at the current size and gives the widest one's width in font sizes.</summary>
    private float BreakLines(float limit)
    {
        lineWidths.Clear();
        return Sized(LayLines(CollectionsMarshal.AsSpan(placed), limit));
    }

    /// <summary>Lays the glyphs in lines that each hold as much as fits, after those laid, and gives the widest one's width.</summary>
    private float LayLines(Span<Glyph> glyphs, float limit)
    {
        float widest = 0;
        for (int start = 0; start < glyphs.Length;)
        {
            int end = start + LineLength(glyphs[start..], limit);
            widest = Math.Max(widest, PlaceLine(glyphs[start..end]));
            start = end;
        }
        return widest;
    }

    /// <summary>
    /// How many glyphs the line takes. A word too long for it is broken where it reaches the end, except in a text of paths,
    /// whose names are broken only at the smallest size: before that, the line is too wide and the text shrinks.
    /// </summary>
    private int LineLength(ReadOnlySpan<Glyph> glyphs, float limit)
    {
        bool mayCut = !current.Paths || FontSize <= current.MinSize;
        float x = 0;
        int lastBreak = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            int codePoint = glyphs[i].CodePoint;
            x += glyphs[i].Advance;
            if (codePoint == '\n')
                return i + 1;
            if (x > limit && codePoint != ' ' && i > 0 && (lastBreak > 0 || mayCut))
                return lastBreak > 0 ? lastBreak : i;
            if (codePoint is ' ' or >= FirstIdeograph || (current.Paths && IsFolderEnd(glyphs, i)))
                lastBreak = i + 1;
        }

        return glyphs.Length;
    }

    private static bool IsSeparator(int codePoint) => codePoint is '/' or '\\';

    /// <summary>Whether the glyph at <paramref name="i"/> ends a folder's name inside a path, so that a line may start after it.</summary>
    private static bool IsFolderEnd(ReadOnlySpan<Glyph> glyphs, int i) =>
        IsSeparator(glyphs[i].CodePoint) && i > 0 && i + 1 < glyphs.Length
        && glyphs[i - 1].CodePoint is not (' ' or '/' or '\\') && glyphs[i + 1].CodePoint is not (' ' or '\n');

    /// <summary>Measures in characters: each is one wide.</summary>
    private sealed class Columns : IFontMetrics
    {
        public float Advance(int codePoint, FontWeight weight) => 1;
    }

    /// <summary>
    /// Puts "…" in place of the first folder of a path that the text holds alone, or of the one after those dropped already;
    /// false when only the last name is left.
    /// </summary>
    private bool DropFirstFolder()
    {
        int first = placed is [{ CodePoint: Ellipsis }, ..] ? 1 : 0;
        int next = placed.FindIndex(first + 1, glyph => IsSeparator(glyph.CodePoint));
        if (next < 0)
            return false;
        var ellipsis = new Glyph(Ellipsis, font?.Advance(Ellipsis, current.Weight) ?? AverageAdvance, placed[0].Color);
        placed.RemoveRange(0, next);
        placed.Insert(0, ellipsis);
        return true;
    }
}
