namespace Kestrun.Game.State;

/// <summary>The saved turret families, among them the builder and the placing tool.</summary>
public sealed class TowerInfoList<T>(
    string key,
    string evenKey,
    LoadDataMethod<List<T>>? loadDataMethod = null,
    DefaultDataMethod<List<T>>? defaultDataMethod = null,
    SaveDataMethod<List<T>>? saveDataMethod = null)
    : ModuleInfoList<T>(key, evenKey, loadDataMethod, defaultDataMethod, saveDataMethod)
    where T : TowerInfo, new()
{
    /// <summary>The builder's level, which is the merge level of a bought turret.</summary>
    public int buildLevel => Builder.level;

    public bool isCanUpLevelBuild => Builder.IsRedDot3();

    public int placeLevel => PlacingTool.level;

    public bool isPlaceMaxLevel => PlacingTool.IsMaxLevel();

    /// <summary>The battle line-up, as a new list.</summary>
    public List<T> towerInfos => Filtration(TowerInfo.LineUpFilter);

    private T Builder => field ??= FindTool(RuleData.BuilderTowerId);

    private T PlacingTool => field ??= FindTool(RuleData.PlacingToolTowerId);

    /// <summary>Whether the player has both of the two lowest poison turrets, or a card for them.</summary>
    public bool isHasGreenTowerQuality12() => list
        .Where(family => family.table is { Science_type: TowerInfo.PoisonType, Science_type2: 1 or 2 })
        .All(family => family.UpLeveNeedGoods().Count > 1 && family.CanActivate());

    /// <summary>Bought turrets are drawn from the line-up, so a table change must not leave it empty.</summary>
    internal void EnsureLineUp()
    {
        if (towerInfos is [] && Filtration(TowerInfo.UnlockedFighterFilter) is [var first, ..])
            first.isUse = true;
    }

    private T FindTool(int id) =>
        Find(id) ?? throw new InvalidOperationException($"The tool {id} is not among the turret families.");
}
