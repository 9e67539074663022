using System.Globalization;

namespace Kestrun.Game.State;

/// <summary>An immutable signed integer of any size, held as its decimal text.</summary>
public sealed class ComputeStringInt : IEquatable<ComputeStringInt>, IComparable<ComputeStringInt>
{
    public static readonly ComputeStringInt Zero = new();

    public ComputeStringInt() => Body = "0";

    /// <param name="text">Digits with at most a sign and surrounding blanks; nothing at all counts as zero.</param>
    public ComputeStringInt(string? text) => Body = Canonical(text);

    /// <summary>An optional "-" and digits without a leading zero. Zero is "0".</summary>
    public string Body { get; }

    /// <summary>True for zero too.</summary>
    public bool IsPositive => Body[0] != '-';

    /// <summary>The number of digits.</summary>
    public int Length => Digits.Length;

    public ComputeStringInt Absolute => IsPositive ? this : new(Body[1..]);

    private ReadOnlySpan<char> Digits => Body.AsSpan(IsPositive ? 0 : 1);

    /// <summary>A digit, counted from the most significant.</summary>
    public int this[int index] => Digits[index] - '0';

    public static implicit operator ComputeStringInt(long value) =>
        value == 0 ? Zero : new(value.ToString(CultureInfo.InvariantCulture));

    // The text conversions are explicit, or "label" + number would be taken for a sum.
    public static explicit operator ComputeStringInt(string? text) => new(text);

    public static explicit operator string(ComputeStringInt value) => value.Body;

    public static bool operator >(ComputeStringInt a, ComputeStringInt b) => a.CompareTo(b) > 0;

    public static bool operator <(ComputeStringInt a, ComputeStringInt b) => a.CompareTo(b) < 0;

    public static bool operator >=(ComputeStringInt a, ComputeStringInt b) => a.CompareTo(b) >= 0;

    public static bool operator <=(ComputeStringInt a, ComputeStringInt b) => a.CompareTo(b) <= 0;

    public static bool operator ==(ComputeStringInt? a, ComputeStringInt? b) => a?.Body == b?.Body;

    public static bool operator !=(ComputeStringInt? a, ComputeStringInt? b) => !(a == b);

    public static ComputeStringInt operator +(ComputeStringInt a, ComputeStringInt b) => a.Plus(b.Digits, b.IsPositive);

    public static ComputeStringInt operator -(ComputeStringInt a, ComputeStringInt b) => a.Plus(b.Digits, !b.IsPositive);

    /// <summary>The short form for display, such as 12.34K. Further digits are cut off, never rounded.</summary>
    public string ToUnit() => IsPositive ? MyUtil.ToNumUnit(Body) : "-" + Absolute.ToUnit();

    public int CompareTo(ComputeStringInt? other)
    {
        if (other is null)
            return 1;
        if (IsPositive != other.IsPositive)
            return IsPositive ? 1 : -1;
        return IsPositive ? StringMath.Compare(Digits, other.Digits) : StringMath.Compare(other.Digits, Digits);
    }

    public bool Equals(ComputeStringInt? other) => this == other;

    public override bool Equals(object? obj) => Equals(obj as ComputeStringInt);

    public override int GetHashCode() => Body.GetHashCode();

    public override string ToString() => Body;

    private ComputeStringInt Plus(ReadOnlySpan<char> digits, bool positive)
    {
        if (IsPositive == positive)
            return new(StringMath.Add(Digits, digits, negative: !positive));
        return new(IsPositive ? StringMath.Sub(Digits, digits) : StringMath.Sub(digits, Digits));
    }

    /// <summary>A text that is canonical already is returned as it is.</summary>
    private static string Canonical(string? text)
    {
        ReadOnlySpan<char> digits = text.AsSpan().Trim();
        if (digits.StartsWith('+'))
            digits = digits[1..];
        ReadOnlySpan<char> sign = digits.StartsWith('-') ? "-" : "";
        digits = digits[sign.Length..].TrimStart('0');
        if (text is null || digits.IsEmpty)
            return "0";
        return sign.Length + digits.Length == text.Length ? text : string.Concat(sign, digits);
    }
}
