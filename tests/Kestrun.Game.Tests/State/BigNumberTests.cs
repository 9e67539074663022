/*
 * Holds the game's text-based big numbers against BigInteger, which serves as the reference.
 * CsCheck draws random digit strings, both sides parse the same text, and results are compared as
 * text. Fixed rows cover the short display form.
 */
using CsCheck;

namespace Kestrun.Game.Tests.State;

public sealed class BigNumberTests
{
    // Few distinct digits make long carries, long borrows and equal operands common.
    private static readonly Gen<string> Digits = Gen.OneOf(
        Gen.String[Gen.Char["0123456789"], 1, 300], Gen.String[Gen.Char["09"], 1, 12], Gen.String[Gen.Char["01"], 1, 3]);

    /// <summary>
    /// The sign is optional and zeros may lead, so "-0", "+7" and "007" are drawn too.
    /// </summary>
    private static readonly Gen<string> Signed =
        Gen.Select(Gen.String[Gen.Char["-+"], 0, 1], Digits, (sign, digits) => sign + digits);

    [Fact]
    public void ArithmeticAndOrderAgreeWithBigInteger() => Gen.Select(Signed, Signed).Sample((left, right) =>
    {
        (ComputeStringInt a, ComputeStringInt b) = (new(left), new(right));
        (BigInteger x, BigInteger y) = (BigInteger.Parse(left), BigInteger.Parse(right));

        // Comparing with BigInteger's text also demands one plain form: "-007" must become "-7"
        // and "-0" must become "0".
        Assert.Equal(($"{x}", $"{x + y}", $"{x - y}"), (a.Body, (a + b).Body, (a - b).Body));
        Assert.Equal((x > y, x < y, x >= y, x <= y, x == y, x != y), (a > b, a < b, a >= b, a <= b, a == b, a != b));
    }, iter: 5000);

    /// <summary>
    /// StringMath.Sub takes operands without signs, in either order, so 3 minus 10 must give "-7".
    /// </summary>
    [Fact]
    public void UnsignedSubtractionAgreesWithBigInteger() => Gen.Select(Digits, Digits).Sample(
        (a, b) => Assert.Equal($"{BigInteger.Parse(a) - BigInteger.Parse(b)}", StringMath.Sub(a, b)), iter: 5000);

    /// <summary>
    /// Digits past the second decimal are cut: 1999 gives 1.99K where rounding would give 2.00K.
    /// Text without digits counts as zero.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("  ", "0")]
    [InlineData("-", "0")]
    [InlineData(" 999 ", "999")]
    [InlineData("1999", "1.99K")]
    [InlineData("999999", "999.99K")]
    [InlineData("-1234567", "-1.23M")]
    [InlineData("1000000000000000", "1.00AA")]
    public void TheShortFormTruncates(string? text, string shown) => Assert.Equal(shown, new ComputeStringInt(text).ToUnit());
}
