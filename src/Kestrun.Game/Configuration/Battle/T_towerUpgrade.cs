namespace Kestrun.Game.Configuration;

/// <summary>The damage multiplier of a merge level.</summary>
public sealed class T_towerUpgrade : TableRow<T_towerUpgrade>
{
    public int TowerBattleLevel;

    /// <summary>A factor in percent, then a count of decimal zeros to append.</summary>
    public int[] MagnificationTimes = [];
}

public sealed class T_towerUpgradeMgr() : RowTable<int, T_towerUpgrade>(row => row.TowerBattleLevel);
