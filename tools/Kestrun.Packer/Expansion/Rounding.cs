namespace Kestrun.Packer;

/// <summary>Makes computed amounts look chosen.</summary>
internal static class Rounding
{
    /// <summary>The nearest whole number with at most so many digits before its trailing zeros.</summary>
    public static double ToDigits(double amount, int digits)
    {
        double step = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(Math.Abs(amount))) + 1 - digits));
        return Math.Round(amount / step, MidpointRounding.AwayFromZero) * step;
    }
}
