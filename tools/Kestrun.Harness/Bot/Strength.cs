namespace Kestrun.Harness;

/// <summary>How the bot compares turrets and cards.</summary>
internal static class Strength
{
    /// <summary>The damage a second of all the turrets on slots, without a boost.</summary>
    public static double OfDefence() => MainGameMgr.instance.GetMapTurret().Sum(Of);

    /// <summary>Damage a second against one target.</summary>
    public static double Of(TurretActor turret)
    {
        double critical = 1 + turret.CtrChance * (turret.CtrHurt - 100) / 1e4;
        return (turret.atkHurt * critical / turret.AtkSpeed + turret.Damage_over_timeg_atk)
            * Math.Pow(10, turret.GetUpgradeHurt[1]);
    }

    public static double Of(TowerInfo family) =>
        family.table.BattlePower * (1 + family.GetTowerStarAttribute()[TowerAttributeType.Atk] / 100.0);

    /// <summary>Roughly the percent that a card adds to a defence which has other cards too.</summary>
    public static double Of(T_science card) => card.Atk / 4.0 + card.Poisoning_atk / 30.0 + card.Atk_speed + card.Crit_chance
        + card.Crit_att / 6.0 + card.Minus_bossHP * 1.5 + card.Minus_littleHP + card.Part_cost_percent / 2.0 + card.Level;
}
