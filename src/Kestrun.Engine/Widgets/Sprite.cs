using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrun.Engine.Widgets;

/// <summary>
/// A picture written as SVG. Its <c>viewBox</c> is its size in logical pixels, and <c>data-slice="left top right bottom"</c>
/// on the root element gives the borders that keep their size when the picture is stretched.
/// </summary>
public partial class Sprite : Asset
{
    [Setting]
    public string Svg
    {
        get;
        set
        {
            field = value;
            Vector4 box = Numbers(ViewBox().Match(value));
            Size = new Vector2(box.Z, box.W);
            Border = Numbers(Slice().Match(value));
        }
    } = "";

    public Vector2 Size { get; protected set; }

    /// <summary>The left, top, right and bottom slice borders; zero for a picture that is simply scaled.</summary>
    public Vector4 Border { get; private set; }

    private static Vector4 Numbers(Match match)
    {
        Vector4 numbers = Vector4.Zero;
        string[] words = match.Groups[1].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < Math.Min(4, words.Length); i++)
            numbers[i] = float.Parse(words[i], CultureInfo.InvariantCulture);
        return numbers;
    }

    [GeneratedRegex("""viewBox=["']([-\d., ]+)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""data-slice=["']([\d., ]+)""")]
    private static partial Regex Slice();
}
