namespace Kestrun.Game.Battle;

// Combat values: the turret's row, its merge level, the technology cards and the family's stars.
public sealed partial class TurretActor
{
    /// <summary>The merge level's multiplier: a factor in hundredths, and a count of zeros to append to the damage.</summary>
    public int[] GetUpgradeHurt { get; private set; } = [100, 0];

    /// <summary>The damage of one hit, before its zeros. Bonuses count only in whole hundreds of percent.</summary>
    public long atkHurt =>
        (long)getTurretCfg.Atk * GetUpgradeHurt[0] / 100
        * (Cards.atk / 100 + 1) * (GetTowerData(TowerAttributeType.Atk) / 100 + 1);

    /// <summary>Poison damage a second, before its zeros.</summary>
    public float Damage_over_timeg_atk => getTurretCfg.Damage_over_time <= 0
        ? 0
        : (1 + Cards.poisoning_atk * 0.01f) * getTurretCfg.Damage_over_time * GetUpgradeHurt[0] * 0.01f;

    /// <summary>Seconds between shots.</summary>
    public float AtkSpeed =>
        10 / ((1 + Cards.atk_speed * 0.01f + GetTowerData(TowerAttributeType.Atk_speed) * 0.01f) * getTurretCfg.Atk_speed);

    /// <summary>How much a hit slows, in percent.</summary>
    public int Speed_reduce => getTurretCfg.Speed_reduce;

    /// <summary>Seconds that a hit freezes.</summary>
    public float Freezetime => getTurretCfg.Freezetime * 0.01f;

    /// <summary>The splash radius; 0 for a single target.</summary>
    public float AttackRange =>
        (Cards.add_range + getTurretCfg.AttackRange) * (1 + GetTowerData(TowerAttributeType.Dmg_range) * 0.01f);

    /// <summary>The chance of a critical hit, in percent.</summary>
    public int CtrChance => getTurretCfg.Crit_chance + Cards.crit_chance;

    /// <summary>The damage of a critical hit, in percent.</summary>
    public int CtrHurt => getTurretCfg.Crit_atk + Cards.crit_att + GetTowerData(TowerAttributeType.Cri_dmg);

    /// <summary>How far away, on the ground, a target may be.</summary>
    public int AttackDis => (int)((1 + GetTowerData(TowerAttributeType.Atk_range) * 0.01f) * getTurretCfg.AttackDis);

    private static TechnologyData Cards => TechnologyDataCtrl.Instance.technologyData;

    /// <summary>A star attribute of the family, in percent.</summary>
    public int GetTowerData(TowerAttributeType type) => isSuperTower ? 0 : towerAttData.GetValueOrDefault(type);
}
