namespace Kestrun.Game.State;

/// <summary>Arithmetic on unsigned decimal texts of any length. A result is the only thing an operation allocates.</summary>
public static class StringMath
{
    private const int StackDigits = 256;

    /// <summary><paramref name="numA"/> minus <paramref name="numB"/>, with a leading "-" when that is negative.</summary>
    public static string Sub(ReadOnlySpan<char> numA, ReadOnlySpan<char> numB) =>
        Compare(numA, numB) >= 0 ? Combine(numA, numB, -1, negative: false) : Combine(numB, numA, -1, negative: true);

    /// <summary>The digits without leading zeros; at least one digit stays.</summary>
    public static ReadOnlySpan<char> GetFrormatValue(ReadOnlySpan<char> digits) =>
        digits.TrimStart('0') is { IsEmpty: false } significant ? significant : "0";

    internal static int Compare(ReadOnlySpan<char> a, ReadOnlySpan<char> b)
    {
        a = GetFrormatValue(a);
        b = GetFrormatValue(b);
        return a.Length != b.Length ? a.Length.CompareTo(b.Length) : a.SequenceCompareTo(b);
    }

    internal static string Add(ReadOnlySpan<char> a, ReadOnlySpan<char> b, bool negative) => Combine(a, b, 1, negative);

    /// <summary>The digits of a + sign × b, which must not be below zero.</summary>
    private static string Combine(ReadOnlySpan<char> a, ReadOnlySpan<char> b, int sign, bool negative)
    {
        // One place for the last carry and one for the minus sign.
        int width = Math.Max(a.Length, b.Length) + 2;
        Span<char> result = width <= StackDigits ? stackalloc char[width] : new char[width];
        int carry = 0;
        for (int place = 1; place <= width; place++)
        {
            int sum = DigitAt(a, place) + sign * DigitAt(b, place) + carry;
            carry = sum < 0 ? -1 : sum / 10;
            result[^place] = (char)('0' + sum - carry * 10);
        }

        int start = width - GetFrormatValue(result).Length;
        if (negative)
            result[--start] = '-';
        return new string(result[start..]);
    }

    private static int DigitAt(ReadOnlySpan<char> digits, int place) => place <= digits.Length ? digits[^place] - '0' : 0;
}
