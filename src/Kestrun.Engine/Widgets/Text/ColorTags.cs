namespace Kestrun.Engine.Widgets;

/// <summary>Reads <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;/color&gt;</c>. Anything else is ordinary text.</summary>
internal static class ColorTags
{
    private const string Opening = "<color=#";
    private const string Closing = "</color>";

    /// <summary>Applies the tag at the start of <paramref name="text"/> to the open colours and gives its length, or 0.</summary>
    public static int Read(ReadOnlySpan<char> text, List<Color> open)
    {
        if (open.Count > 0 && text.StartsWith(Closing))
        {
            open.RemoveAt(open.Count - 1);
            return Closing.Length;
        }

        if (!text.StartsWith(Opening))
            return 0;
        int digits = text.IndexOf('>') - Opening.Length;
        if (digits < 0 || !Color.TryParse(text.Slice(Opening.Length, digits), out Color color))
            return 0;
        open.Add(color);
        return Opening.Length + digits + 1;
    }
}
