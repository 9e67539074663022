/*
 * Derives a family's star bonuses and its attribute lists from table rows. The star bonuses depend
 * on the family's kind, quality and level, while the lists depend on the row passed in, which may
 * be of another level. Both list methods share one builder, so bar lengths and real values line up
 * index by index when poison is asked for alike.
 */
namespace Kestrun.Game.State;

public partial class TowerInfo
{
    /// <summary>
    /// These ids must match the attribute table, where ParsingAttribute finds the name and the
    /// unit.
    /// </summary>
    private const int AttackAttribute = 1;
    private const int PoisonAttribute = 4;
    private const int RangeAttribute = 5;
    private const int SpeedAttribute = 7;

    /// <summary>The percentages of the highest star step reached; all 0 before the first.</summary>
    public Dictionary<TowerAttributeType, int> GetTowerStarAttribute()
    {
        // The steps come highest first, so the first match is the highest reached: with steps at
        // 5, 10 and 20, level 12 takes 10. Steps replace one another and are not summed.
        T_tower_star star = GetStarTable().Find(row => row.Unlock_star <= level) ?? new T_tower_star();
        return new()
        {
            [TowerAttributeType.None] = 0,
            [TowerAttributeType.Atk] = star.Atk,
            [TowerAttributeType.Atk_speed] = star.Atk_speed,
            [TowerAttributeType.Atk_range] = star.Atk_range,
            [TowerAttributeType.Cri_dmg] = star.Cri_dmg,
            [TowerAttributeType.Dmg_range] = star.Dmg_range,
        };
    }

    /// <summary>The family's star steps, highest first.</summary>
    public List<T_tower_star> GetStarTable() =>
        Config.tower_star.GetData(type) is { } rows
            ? [.. rows.Where(row => row.Science_type2 == quality).OrderByDescending(row => row.Unlock_star)]
            : [];

    /// <summary>A row's bar lengths. Poison is listed for poison turrets, or on request.</summary>
    public List<ParsingAttribute> ShowAttributes(T_tower? row, bool DotBar = false) =>
        row is null ? [] : ListAttributes(row, DotBar, row.AtkBar, row.DotBar, row.SpeedBar, row.RangeBar);

    /// <summary>Like <see cref="ShowAttributes"/>, with the real values.</summary>
    public List<ParsingAttribute> ShowAttributes2(T_tower? row, bool DotBar = false) =>
        row is null ? [] : ListAttributes(row, DotBar, row.Atk, row.Damage_over_time, row.Atk_speed, row.AttackDis);

    private static List<ParsingAttribute> ListAttributes(
        T_tower row, bool withPoison, int attack, int poison, int speed, int range)
    {
        List<ParsingAttribute> attributes =
            [new(AttackAttribute, attack), new(SpeedAttribute, speed), new(RangeAttribute, range)];
        // Poison goes straight after attack, which moves speed and range from indexes 1 and 2 to 2
        // and 3.
        if (withPoison || row.Science_type == PoisonType)
            attributes.Insert(1, new ParsingAttribute(PoisonAttribute, poison));
        return attributes;
    }
}
