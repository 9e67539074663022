namespace Kestrun.Game.Screens.Progression;

/// <summary>One attribute of a turret at two levels.</summary>
public sealed record AttributePair(ParsingAttribute Before, ParsingAttribute After)
{
    /// <summary>The signed change, or nothing when there is none.</summary>
    public string GainText => After.ShowDifference_sing(Before);

    /// <summary>Pairs each attribute with its like at the other level, or with 0 when that level lacks it.</summary>
    public static List<AttributePair> Zip(List<ParsingAttribute> before, List<ParsingAttribute> after) => before.ConvertAll(
        old => new AttributePair(old, after.Find(other => other.id == old.id) ?? new ParsingAttribute(old.id, 0)));
}
