/*
 * Wraps UTF-8, URL and string calls and converts escapes and colours, keeping no state. The two
 * generated patterns drive the escape methods: Chinese picks the characters to write, Escape the
 * sequences to read. Colour parsing is left to MyUtil.ConvertColor.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Kestrun.Game.Framework;

/// <summary>Text encodings, escapes and colour texts.</summary>
public static partial class StringUtil
{
    public static string ConvertFromBuffer(byte[] str_buff) => Encoding.UTF8.GetString(str_buff);

    public static byte[] ConvertToBuffer(string handle_str) => Encoding.UTF8.GetBytes(handle_str);

    /// <summary>Writes each Chinese character as a \u escape.</summary>
    public static string ConverToUnicode(string? str) => Chinese().Replace(str ?? "", match => $"\\u{(int)match.Value[0]:x}");

    /// <summary>Reads \u escapes.</summary>
    public static string ConverToUtf8(string str) =>
        Escape().Replace(str, match => $"{(char)Convert.ToInt32(match.Groups[1].Value, 16)}");

    /// <summary>
    /// A space becomes "+", which UrlDecode turns back.
    /// </summary>
    public static string UrlEncode(string str) => WebUtility.UrlEncode(str);

    public static string UrlDecode(string str) => WebUtility.UrlDecode(str);

    public static int GetStringByteLen(string handle_char) => Encoding.UTF8.GetByteCount(handle_char);

    /// <summary>
    /// Counts UTF-16 units, so a character outside the basic plane counts as two.
    /// </summary>
    public static int GetStringLen(string handle_str) => handle_str.Length;

    /// <summary>The part of <paramref name="end_index"/> characters: that argument is a length.</summary>
    public static string GetSubString(string handle_str, int start_index, int end_index) =>
        handle_str.Substring(start_index, end_index);

    /// <summary>
    /// Empty parts are kept: "a,,b" split at "," gives three.
    /// </summary>
    public static string[] SplitString(string handle_str, string separator) => handle_str.Split(separator);

    public static char GetUnicode(string handle_str, int index) => handle_str[index];

    public static string GetStrByColor(Color handle_color) => handle_color.ToHex();

    /// <summary>
    /// The added "#" means that a colour's name is read as digits, not looked up.
    /// </summary>
    public static Color GetColorByStr(string handle_str) =>
        MyUtil.ConvertColor(handle_str.StartsWith('#') ? handle_str : "#" + handle_str);

    /// <summary>
    /// Every code in this range has four hex digits, so the unpadded format still yields what
    /// Escape needs.
    /// </summary>
    [GeneratedRegex("[\u4e00-\u9fa5]")]
    private static partial Regex Chinese();

    /// <summary>
    /// Takes exactly four digits in either case; a fifth stays as text.
    /// </summary>
    [GeneratedRegex(@"(?i)\\u([0-9a-f]{4})")]
    private static partial Regex Escape();
}
