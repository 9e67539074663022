namespace Kestrun.Harness;

/// <summary>The monkey's ways of drawing from its random source.</summary>
internal static class Dice
{
    public static bool Chance(this Random random, double odds) => random.NextDouble() < odds;

    public static double Between(this Random random, double low, double high) => double.Lerp(low, high, random.NextDouble());

    /// <summary>As likely between 1 and 10 as between 10 and 100.</summary>
    public static double AnySize(this Random random, double low, double high) => low * Math.Pow(high / low, random.NextDouble());

    public static T OneOf<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static Vector2 PointIn(this Random random, Rect area) =>
        area.At(new Vector2(random.NextSingle(), random.NextSingle()));
}
