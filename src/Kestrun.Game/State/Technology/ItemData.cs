namespace Kestrun.Game.State;

/// <summary>An entry of the technology card bag, or an amount of any goods handed to a reward window.</summary>
public sealed class ItemData(int id, int count, int level, bool isNew)
{
    public int id { get; set; } = id;

    public int count { get; set; } = count;

    public int level { get; set; } = level;

    /// <summary>The player has not seen it yet.</summary>
    public bool isNew { get; set; } = isNew;
}
