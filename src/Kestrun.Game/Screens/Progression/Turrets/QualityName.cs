namespace Kestrun.Game.Screens.Progression;

/// <summary>Writes a turret's name in the colour of its quality.</summary>
public static class QualityName
{
    public static string Of(T_tower row)
    {
        string colour = row.Science_type2 switch
        {
            2 => "1BFFFF",
            3 => "FF03EA",
            4 => "ECD643",
            _ => "FFFFFF",
        };
        return $"<color=#{colour}>{row.Cn_name}</color>";
    }
}
