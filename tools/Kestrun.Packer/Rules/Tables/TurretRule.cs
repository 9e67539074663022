/*
 * Checks that turret upgrades form complete chains, that each fighting turret has a shot it can
 * use, and that bonuses stay within bounds. Check builds the set of upgrade steps and the shot and
 * item lookups first, then visits the turret rows and passes families up to 4 to CheckFighter with
 * their shot. BestTotal works out the strongest set of technology cards, which must stay below 100
 * percent for three of their effects.
 */
namespace Kestrun.Packer;

/// <summary>Turrets, shots and bonuses keep within what the battle's arithmetic can do.</summary>
public sealed class TurretRule : TableRule
{
    private const string WholeHundreds = "an attack bonus counts only in whole hundreds";

    protected override void Check()
    {
        HashSet<(int, int)> steps = Keys((T_tower row) => (row.TypeID, row.Lv_star));
        // Ids must be unique here and in the items below, as ToDictionary throws on a repeated
        // key.
        Dictionary<int, T_BulletEffect> shots = Rows<T_BulletEffect>().ToDictionary(row => row.Id);
        Dictionary<int, T_Item> items = Rows<T_Item>().ToDictionary(row => row.ItemID);

        Each<T_tower>(row =>
        {
            Require(row.Lv_star == 1 || steps.Contains((row.TypeID, row.Lv_star - 1)), "upgrade levels run from 1 without gaps");
            // An unreadable entry or unknown item turns into null, which fits neither form of cost
            // below, so it is reported there.
            T_Item?[] cost = [.. row.Compose_cost.Select(entry => items.GetValueOrDefault(Cost(entry)?.Item ?? 0))];
            // The next level's presence decides which form is needed: in a kind with levels 1 to
            // 5, levels 1 to 4 cost a card and parts in that order, and level 5 has an empty cost.
            Require(
                steps.Contains((row.TypeID, row.Lv_star + 1))
                    ? cost is [{ ItemType: T_Item.ITEMTYPE.card } card, { ItemType: T_Item.ITEMTYPE.part }]
                        && card.TypeScript == row.TypeID
                    : cost is [],
                "an upgrade costs the kind's card and then parts, and the top level nothing");
            // A turret whose shot does not exist still goes in, with null, and fails the shot
            // tests there.
            if (row.Science_type <= 4)
                CheckFighter(row, shots.GetValueOrDefault(row.BulletId));
        });
        Each<T_BulletEffect>(row => Require(row.Gravitey <= 0, "Gravitey is 0 or negative"));
        Each<T_towerUpgrade>(row =>
            Require(row.MagnificationTimes is [>= 100, >= 0], "MagnificationTimes is a factor from 100 up and a count of zeros"));
        Each<T_tower_star>(row => Require(row.Atk % 100 == 0, WholeHundreds));
        Each<T_science>(row => Require(row.Atk % 100 == 0, WholeHundreds));
        Whole<T_science>(cards =>
        {
            Require(BestTotal(cards, card => card.Minus_littleHP) < 100, "cards can take all health from monsters");
            Require(BestTotal(cards, card => card.Minus_bossHP) < 100, "cards can take all health from bosses");
            Require(BestTotal(cards, card => card.Part_cost_percent) < 100, "cards can make upgrades free of parts");
        });
    }

    private void CheckFighter(T_tower row, T_BulletEffect? shot)
    {
        // Family 1 in every quality, and family 3 in qualities 2 and 4, hit without a flying shot.
        bool instant = (row.Science_type, row.Science_type2) is (1, _) or (3, 2) or (3, 4);
        bool lingers = row.Damage_over_time > 0 || row.Speed_reduce > 0 || row.Freezetime > 0;
        Require(row is { Atk: > 0, Atk_speed: > 0, Crit_atk: >= 100 }, "Atk and Atk_speed start at 1, Crit_atk at 100");
        // A Dottime of 2550 passes and 2500 fails; turrets without damage over time may have any
        // value.
        Require(row.Damage_over_time <= 0 || row.Dottime % 100 == 50, "Dottime ends in 50, so that its last tick is sure");
        Require(!instant || row.AttackRange == 0, "a beam cannot splash: it would hit around the turret, not the target");
        // A null shot does not match a property pattern, so a missing shot is reported here as
        // well.
        Require(shot is { AttackID: > 0, IdleEffectId: > 0 }, "a turret's shot needs an attack action and an idle effect");
        Require(instant || shot is { PrefabName: not "", Speed: > 0 }, "a flying shot needs a template and a speed");
        Require(!lingers || shot is { HurtEffect: > 0 }, "a shot that poisons, slows or freezes needs a HurtEffect");
    }

    /// <summary>
    /// Adds up the best card of each slot's type. Two slots of type 1 with a best of 20 and one of
    /// type 2 with a best of 30 give 70; the same card may count for two slots, so the total is an
    /// upper bound. DefaultIfEmpty supplies 0 for a slot without cards, where Max would throw.
    /// </summary>
    private int BestTotal(List<T_science> cards, Func<T_science, int> value) => Rows<T_science_open>()
        .Sum(slot => cards.Where(card => card.Science_type == slot.Science_type).Select(value).DefaultIfEmpty().Max());
}
