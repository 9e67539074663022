namespace Kestrun.Game.State;

/// <summary>A slot for an equipped technology card.</summary>
public sealed class TechnologyShowData
{
    /// <summary>The card, or 0 for an empty slot.</summary>
    public int id { get; set; }

    /// <summary>The slot has just opened.</summary>
    public bool isNew { get; set; }
}
