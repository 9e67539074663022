namespace Kestrun.Game.State;

/// <summary>The state of the double-attack or the double-gold boost.</summary>
public sealed class DoubleData(int id, int starttimestamp, int count, int starttime)
{
    public const int AttackId = 1;
    public const int GoldId = 2;

    public int id { get; set; } = id;

    /// <summary>When the current run began, on the game clock; 0 if none ever did.</summary>
    public int starttimestamp { get; set; } = starttimestamp;

    /// <summary>The number of boost periods in the current run.</summary>
    public int starttime { get; set; } = starttime;

    /// <summary>Boosts bought since the diamond bonus was last paid.</summary>
    public int count { get; set; } = count;

    /// <summary>The last second of the current run, on the game clock.</summary>
    public long EndTime() => starttimestamp + (long)Config.config.Int(T_config.NAME.double_time) * starttime;
}
