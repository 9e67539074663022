/*
 * Turns the rows of technology cards into one running set of bonus totals. LoginLoadTechnologyData
 * adds the cards in the player's slots; after that, cards come and go singly, by id or by row.
 * Both ways end in Apply, which adds or subtracts what the row holds. Nothing is recounted, so the
 * totals stay right only while each removal uses the same row as its earlier add. CheckScitenceAdd
 * and GetNextScience only read rows and leave the totals alone.
 */
using Bonus = Kestrun.Game.Configuration.T_science.STANDUP_TYPE;

namespace Kestrun.Game.State;

/// <summary>Keeps the bonus totals in step with the equipped technology cards.</summary>
public sealed class TechnologyDataCtrl : Singleton<TechnologyDataCtrl>
{
    /// <summary>
    /// One object serves for the life of the controller and is changed in place, so a reader that
    /// keeps it sees later changes.
    /// </summary>
    public TechnologyData technologyData { get; } = new();

    /// <summary>Sums the equipped cards. Start-up calls it once.</summary>
    public void LoginLoadTechnologyData()
    {
        // The loop adds to the totals without clearing them: a second run would count a card with
        // 5 attack as 10.
        foreach (TechnologyShowData slot in PlayerSaveData.Instance.technologyShowData)
        {
            if (slot.id != 0)
                CheckScienceStandUpType(slot.id, true);
        }
    }

    /// <summary>Adds or removes the bonus of a card.</summary>
    public void CheckScienceStandUpType(int itemid, bool isAdd) => Apply(Config.science.GetData(itemid), isAdd ? 1 : -1);

    /// <summary>
    /// For a card that changes level, remove the old row and add the new one: 5 attack becoming 8
    /// gives 5 - 5 + 8 = 8.
    /// </summary>
    public void AddScienceStandUp(T_science? card) => Apply(card, 1);

    /// <summary>Removes the bonus of a card.</summary>
    public void ObbScienceStandUp(T_science? card) => Apply(card, -1);

    /// <summary>The value that a card shows.</summary>
    public float CheckScitenceAdd(T_science card) => card.Standup_type switch
    {
        Bonus.atk or Bonus.atk_poisoning_atk => card.Atk,
        Bonus.crit_chance => card.Crit_chance,
        Bonus.atk_speed => card.Atk_speed,
        Bonus.poisoning_atk => card.Poisoning_atk,
        Bonus.minus_littleHP => card.Minus_littleHP,
        Bonus.item_fall_chance => card.Item_fall_chance,
        Bonus.minus_bossHP => card.Minus_bossHP,
        Bonus.addTime => card.AddTime,
        Bonus.part_cost_percent => card.Part_cost_percent,
        Bonus.resolve_percent => card.Resolve_percent,
        Bonus.buy_oneLV => card.Buy_oneLV,
        Bonus.offline_income => card.Offline_income,
        Bonus.crit_att => card.Crit_att,
        Bonus.add_range => card.Add_range,
        _ => 0,
    };

    /// <summary>The next level of the same card, or null at the top of its chain.</summary>
    public T_science? GetNextScience(T_science card) =>
        Config.science.itemData.Values.FirstOrDefault(row => row.Group == card.Group && row.Level == card.Level + 1);

    /// <summary>
    /// The sign is 1 to add and -1 to remove, which keeps both directions in one switch.
    /// </summary>
    private void Apply(T_science? card, int sign)
    {
        TechnologyData totals = technologyData;
        // A null card matches no case and changes nothing. A new bonus kind needs a case here and
        // in CheckScitenceAdd, which otherwise shows 0.
        switch (card?.Standup_type)
        {
            // The one kind that feeds two totals; CheckScitenceAdd shows just its attack part.
            case Bonus.atk_poisoning_atk:
                totals.atk += sign * card.Atk;
                totals.poisoning_atk += sign * card.Poisoning_atk;
                break;
            case Bonus.atk: totals.atk += sign * card.Atk; break;
            case Bonus.crit_chance: totals.crit_chance += sign * card.Crit_chance; break;
            case Bonus.atk_speed: totals.atk_speed += sign * card.Atk_speed; break;
            case Bonus.poisoning_atk: totals.poisoning_atk += sign * card.Poisoning_atk; break;
            case Bonus.minus_littleHP: totals.minus_littleHP += sign * card.Minus_littleHP; break;
            case Bonus.item_fall_chance: totals.item_fall_chance += sign * card.Item_fall_chance; break;
            case Bonus.minus_bossHP: totals.minus_bossHP += sign * card.Minus_bossHP; break;
            case Bonus.addTime: totals.addTime += sign * card.AddTime; break;
            case Bonus.part_cost_percent: totals.part_cost_percent += sign * card.Part_cost_percent; break;
            case Bonus.resolve_percent: totals.resolve_percent += sign * card.Resolve_percent; break;
            case Bonus.buy_oneLV: totals.buy_add += sign * card.Buy_oneLV; break;
            case Bonus.offline_income: totals.offline_income += sign * card.Offline_income; break;
            case Bonus.crit_att: totals.crit_att += sign * card.Crit_att; break;
            case Bonus.add_range: totals.add_range += sign * card.Add_range; break;
        }
    }
}
