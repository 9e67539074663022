/*
 * Pairs an attribute id with a raw whole number and turns them into display text. The id leads to
 * a table row, whose type decides whether the raw number is a percentage in hundredths or a plain
 * amount. GetValue applies that scale, and the texts and differences are built on it. Differences
 * make sense only between equal ids; the text and list overloads first find or build the other
 * attribute, then use the same comparison.
 */
using System.Globalization;

namespace Kestrun.Game.State;

/// <summary>One number of a turret, such as its attack, and the texts that show it or its change.</summary>
public sealed class ParsingAttribute
{
    private const int PercentType = 1;
    private const float LongestInFull = 1000;

    private static readonly RuntimeLocal<ParsingAttribute> Zero = new(() => new ParsingAttribute(0, 0));

    /// <summary>
    /// Kept unscaled, because the scale depends on the table row: 250 reads as 2.5 for a percentage
    /// and as 250 otherwise.
    /// </summary>
    private int rawValue;

    /// <summary>Reads an "attribute|value" text.</summary>
    public ParsingAttribute(string text)
    {
        // Both numbers must be present: "7|120" gives id 7 and raw value 120.
        int[] pair = MyUtil.FormaStringList(text, '|');
        SetValue(pair[0], pair[1]);
    }

    public ParsingAttribute(int id, int value) => SetValue(id, value);

    public static ParsingAttribute zero => Zero.Value;

    public int id { get; private set; }

    /// <summary>
    /// The row is kept until SetValue brings another id. An id without a row gives null, and then
    /// the name is empty and the value plain.
    /// </summary>
    public T_Attribute? table => field?.Uid == id ? field : field = Config.Attribute.GetData(id);

    /// <param name="value">For a percentage, in hundredths.</param>
    public void SetValue(int id, int value)
    {
        this.id = id;
        rawValue = value;
    }

    public string GetName() => table?.Name ?? "";

    public int Get_Type() => table?.Type ?? 0;

    /// <summary>Whether the attribute is a percentage.</summary>
    public bool IsFloat() => Get_Type() == PercentType;

    public float GetValue() => IsFloat() ? rawValue / 100f : rawValue;

    /// <summary>The value as text, shortened above 1000.</summary>
    public string GetValue2() => Shortened(GetValue());

    public string GetPercent() => IsFloat() ? "%" : "";

    public string ShowValue() => GetValue2() + GetPercent();

    public string ShowValue_add() => "+" + ShowValue();

    public string ShowNameValue() => $"{GetName()} {ShowValue()}";

    public string ShowNameValue_add() => $"{GetName()} {ShowValue_add()}";

    /// <summary>This value minus another of the same attribute; 0 against anything else.</summary>
    public float Difference(ParsingAttribute? other) => other?.id == id ? GetValue() - other.GetValue() : 0;

    public float Difference(string text) => Difference(new ParsingAttribute(text));

    /// <summary>
    /// A null list, or one without this attribute, ends as a null other and so gives 0.
    /// </summary>
    public float Difference(List<ParsingAttribute>? others) => Difference(others?.Find(other => other.id == id));

    /// <summary>The signed difference, or nothing when there is none.</summary>
    public string ShowDifference_sing(ParsingAttribute other)
    {
        float difference = Difference(other);
        return difference == 0 ? "" : DataUtil.GetSign(difference, false) + Shortened(difference) + GetPercent();
    }

    public string ShowDifference_color(ParsingAttribute other) => ColouredDifference(other, signed: false);

    public string ShowDifference_color(string text) => ShowDifference_color(new ParsingAttribute(text));

    public string ShowDifference_color_sing(ParsingAttribute other) => ColouredDifference(other, signed: true);

    public string ShowDifference_color_sing(string text) => ShowDifference_color_sing(new ParsingAttribute(text));

    /// <summary>
    /// Seven significant digits hide float noise left by a subtraction, and the invariant culture
    /// keeps the point as decimal sign.
    /// </summary>
    private static string InFull(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Exactly 1000 is still written in full. Above it the fraction is cut before the unit is
    /// chosen, so 1500.7 is passed on as 1500.
    /// </summary>
    private static string Shortened(float value) =>
        value > LongestInFull ? MyUtil.ToNumUnit(((long)value).ToString(CultureInfo.InvariantCulture)) : InFull(value);

    private string ColouredDifference(ParsingAttribute other, bool signed)
    {
        // Without this test another attribute would show as a coloured 0, since Difference gives 0
        // for it. Equal values of the same attribute do show that 0, unlike in
        // ShowDifference_sing.
        if (other.id != id)
            return "";
        float difference = Difference(other);
        string sign = signed ? DataUtil.GetSign(difference, false) : "";
        return $"<color=#{DataUtil.GetColor(difference)}>{sign}{InFull(difference)}{GetPercent()}</color>";
    }
}
