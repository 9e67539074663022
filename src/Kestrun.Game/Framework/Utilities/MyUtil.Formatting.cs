using System.Globalization;

namespace Kestrun.Game.Framework;

public static partial class MyUtil
{
    private const string NamedUnits = "KMBT";
    private const int LetterUnits = 26;

    /// <summary>
    /// A digit string in short: 1234 is 1.23K, then M, B, T and AA to AZ; beyond those, 1.23e93. It cuts, not rounds.
    /// </summary>
    public static string ToNumUnit(string Body)
    {
        if (Body.Length < 4)
            return Body;
        int unit = (Body.Length - 1) / 3 - 1;
        if (unit >= NamedUnits.Length + LetterUnits)
            return $"{Body[0]}.{Body.AsSpan(1, 2)}e{Body.Length - 1}";

        int lead = (Body.Length - 1) % 3 + 1;
        return unit < NamedUnits.Length
            ? $"{Body.AsSpan(0, lead)}.{Body.AsSpan(lead, 2)}{NamedUnits[unit]}"
            : $"{Body.AsSpan(0, lead)}.{Body.AsSpan(lead, 2)}A{(char)('A' + unit - NamedUnits.Length)}";
    }

    /// <summary>An amount in W (ten thousands) above a million, and in Y (hundred millions) above a hundred million.</summary>
    public static string GoldFormatting(long value) => value switch
    {
        <= 1_000_000 => $"{value}",
        <= 100_000_000 => $"{value / 1000 / 10f}W",
        _ => $"{value / 1_000_000 / 100f}Y",
    };

    /// <summary>As <see cref="GoldFormatting"/>, but in whole W from ten thousand on.</summary>
    public static string GoldFormattingW(int value) =>
        value is >= 10_000 and <= 1_000_000 ? $"{value / 10_000}W" : GoldFormatting(value);

    public static string NumToStrLen(int num, int len, string leftChar)
    {
        string text = $"{num}";
        while (text.Length < len && leftChar.Length > 0)
            text = leftChar + text;
        return text;
    }

    /// <summary>A text's width, with every character outside ASCII counting double.</summary>
    public static int GetStrLength(string Text) => Text.Sum(character => char.IsAscii(character) ? 1 : 2);

    /// <summary>The game calendar's date of a text of Unix seconds.</summary>
    public static DateTime GetTime(string timeStamp) => TimeTool.ToDate(long.Parse(timeStamp, CultureInfo.InvariantCulture));

    public static bool HasDecimal(float a) => a.ToString(CultureInfo.InvariantCulture).Contains('.');

    public static bool IsInt(object obj) => int.TryParse(obj.ToString(), CultureInfo.InvariantCulture, out _);

    /// <summary>Percent-encodes a text, despite its name.</summary>
    public static string GetUrlDeCode(string str) => Uri.EscapeDataString(str);

    public static string JoinList<T>(IEnumerable<T> list) => string.Join(',', list);

    /// <summary>The first two integers of a text. A part that cannot be read is logged, and it and the rest are 0.</summary>
    public static int[] FormaStringList(string strList, char ar)
    {
        string[] parts = strList.Split(ar);
        var pair = new int[2];
        for (int i = 0; i < pair.Length; i++)
        {
            if (i < parts.Length && int.TryParse(parts[i], CultureInfo.InvariantCulture, out pair[i]))
                continue;
            Loger.Error("====解析结构数组 strList======" + strList);
            break;
        }
        return pair;
    }

    public static float[] FormFloatStringList(string strList, char ar) => strList.Split(ar) is [var first, var second, ..]
        ? [float.Parse(first, CultureInfo.InvariantCulture), float.Parse(second, CultureInfo.InvariantCulture)]
        : throw new FormatException($"'{strList}' is not a pair.");

    /// <summary>The parts of "{a,b},{c}" as one list.</summary>
    public static List<string> GetArrayIntList(string value) => [.. value.Replace("{", "").Replace("}", "").Split(',')];

    /// <summary>Reads "1,2,3".</summary>
    public static List<int> GetList2(string strlist) =>
        [.. strlist.Split(',').Select(part => int.Parse(part, CultureInfo.InvariantCulture))];

    /// <summary>Reads "{1,2,3}".</summary>
    public static List<int> GetList(string strlist) => GetList2(Unwrap(strlist));

    /// <summary>Reads "{1,2},{3,4}".</summary>
    public static List<Vector2> GetVect2List(string strList) =>
    [
        .. Unwrap(strList).Replace("},{", "|").Split('|').Select(point =>
            GetList2(point) is [var x, var y, ..] ? new Vector2(x, y) : throw new FormatException($"'{point}' is not a point.")),
    ];

    public static bool CheckHasIndex(List<int> ckList, int index) => ckList.Contains(index);

    private static string Unwrap(string text) =>
        text.Length >= 2 ? text[1..^1] : throw new FormatException($"'{text}' is not a list in brackets.");
}
