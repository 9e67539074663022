namespace Kestrun.Game.State;

/// <summary>One turret of the saved board.</summary>
public sealed class TowerData
{
    /// <summary>The id of its <see cref="TowerInfo"/>.</summary>
    public int towerId;

    public int towerType;

    /// <summary>The family's upgrade level.</summary>
    public int towerLevel;

    /// <summary>The merge level.</summary>
    public int level;

    /// <summary>1 on a merge cell, 2 on a map slot.</summary>
    public int postype;

    public int index;
}
