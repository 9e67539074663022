namespace Kestrun.Engine.Widgets;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Alignment { BottomLeft, Bottom, BottomRight, Left, Center, Right, TopLeft, Top, TopRight }

/// <summary>Turns an <see cref="Alignment"/> into numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>The place as a fraction of width and height, from the bottom left corner.</summary>
    public static Vector2 Fraction(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
