namespace Kestrun.Game.Battle;

/// <summary>The ways in which turrets attack.</summary>
public enum ShotKind
{
    Bullet,
    Beam,
    Lightning,
    Bomb,
}

/// <summary>Which turret attacks in which way, by its type and quality.</summary>
public static class ShotKinds
{
    public const string LightningTemplate = "lightning";

    public static ShotKind Of(T_tower row) => (row.Science_type, row.Science_type2) switch
    {
        (1, 3) => ShotKind.Lightning,
        (4, 4) => ShotKind.Bomb,
        (1, _) or (3, 2) or (3, 4) => ShotKind.Beam,
        _ => ShotKind.Bullet,
    };

    public static string BeamTemplate(T_tower row) => $"turret_{row.Science_type}_{row.Science_type2}_bullet";

    /// <summary>Whether a beam comes in pulses, starting again at every attack, rather than stays on.</summary>
    public static bool BeamPulses(int type, int quality) => (type, quality) is (1, 2) or (3, 4);
}
