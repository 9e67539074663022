using System.Globalization;

namespace Kestrun.Engine.Widgets;

/// <summary>Reads <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;/color&gt;</c>. Anything else in angle brackets is ordinary text.</summary>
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
        var digits = text.IndexOf('>') - Opening.Length;
        if (digits is not (6 or 8)
            || !uint.TryParse(text.Slice(Opening.Length, digits), NumberStyles.AllowHexSpecifier, null, out var rgba))
        {
            return 0;
        }

        if (digits == 6)
            rgba = rgba << 8 | 0xFF;
        open.Add(new Color((rgba >> 24) / 255f, (byte)(rgba >> 16) / 255f, (byte)(rgba >> 8) / 255f, (byte)rgba / 255f));
        return Opening.Length + digits + 1;
    }
}
