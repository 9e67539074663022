namespace Kestrun.Game.State;

/// <summary>The summed bonuses of the equipped technology cards, in percentage points unless said otherwise.</summary>
public sealed class TechnologyData
{
    public int atk { get; set; }

    public int poisoning_atk { get; set; }

    public int crit_chance { get; set; }

    public int atk_speed { get; set; }

    public int minus_littleHP { get; set; }

    public float item_fall_chance { get; set; }

    public int minus_bossHP { get; set; }

    /// <summary>Seconds added to each merge boost.</summary>
    public int addTime { get; set; }

    public int part_cost_percent { get; set; }

    /// <summary>Extra debris from a dismantled card.</summary>
    public int resolve_percent { get; set; }

    /// <summary>Added to the splash radius.</summary>
    public float add_range { get; set; }

    public int offline_income { get; set; }

    public int crit_att { get; set; }

    public int buy_add { get; set; }
}
