namespace Kestrun.Game.Configuration;

/// <summary>The keys of a turret kind's star bonuses, named after the fields of <see cref="T_tower_star"/>.</summary>
public enum TowerAttributeType
{
    None = 0,
    Atk = 1,
    Atk_speed = 2,
    Atk_range = 3,
    Cri_dmg = 4,
    Dmg_range = 5,
}
