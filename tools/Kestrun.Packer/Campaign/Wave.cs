namespace Kestrun.Packer;

/// <summary>One monster of a wave, and the seconds until the next.</summary>
internal sealed record Spawn(T_monster Monster, int Road, double Wait)
{
    public const int MainRoad = 1;
    public const int SideRoad = 2;
    public const int AirRoad = 3;
}

/// <summary>The monsters of one level in the order in which they come.</summary>
internal sealed class Wave(List<Spawn> spawns)
{
    private const double RoadLength = 280;

    /// <summary>The flying road is a short cut, so its monsters are under fire for less time.</summary>
    private const double FlightWeight = 1.4;

    /// <summary>What a level takes beyond its spawns: the last monster's walk and the two banners.</summary>
    private const double TailSeconds = 10;

    public IReadOnlyList<Spawn> Spawns => spawns;

    public double Seconds => spawns.SkipLast(1).Sum(spawn => spawn.Wait) + TailSeconds;

    /// <summary>The damage a second that stops the hardest stretch of the wave, at the monsters' basic health.</summary>
    public double Pressure()
    {
        double worst = 0;
        for (int first = 0; first < spawns.Count; first++)
        {
            (double health, double seconds) = (0, 0);
            foreach (Spawn spawn in spawns.Skip(first))
            {
                health += spawn.Monster.HpBasic * (spawn.Road == Spawn.AirRoad ? FlightWeight : 1);
                worst = Math.Max(worst, health / (seconds + RoadLength / spawn.Monster.Speed));
                seconds += spawn.Wait;
            }
        }
        return worst;
    }
}
