using System.Globalization;

namespace Kestrun.Game.State;

/// <summary>What a new save starts with. The turret ids are read from the tables on first use.</summary>
public static class RuleData
{
    private static readonly RuntimeLocal<int[]> TowerIds = new(() => ReadIds(T_config.NAME.all_tower_id, 18));
    private static readonly RuntimeLocal<int[]> ActiveTowerIds = new(() => ReadIds(T_config.NAME.default_tower, 6));

    /// <summary>Every turret family: the sixteen that fight, then the two tools.</summary>
    public static IReadOnlyList<int> initTowerID => TowerIds.Value;

    /// <summary>The families that start unlocked; unused entries are 0.</summary>
    public static IReadOnlyList<int> initActivateTowerID => ActiveTowerIds.Value;

    public static IReadOnlyList<int> initActivateTowerLevel { get; } = [1, 1, 1, 1, 1, 1];

    /// <summary>Card background sprites, by turret quality.</summary>
    public static IReadOnlyList<string> towerQualityBgImageName { get; } =
        ["card_rank_grey_1", "card_rank_grey_1", "card_rank_blue_2", "card_rank_purple_3", "card_rank_orange_4"];

    public static IReadOnlyList<int> initSkillId { get; } = [1, 2, 3];

    public static int BuilderTowerId => initTowerID[16];

    public static int PlacingToolTowerId => initTowerID[17];

    private static int[] ReadIds(T_config.NAME name, int size)
    {
        int[] ids = new int[size];
        string[] parts = Config.config.GetData(name)?.Value.Split(',') ?? [];
        for (int i = 0; i < parts.Length; i++)
        {
            if (i < size && int.TryParse(parts[i], CultureInfo.InvariantCulture, out ids[i]))
                continue;
            Loger.Error($"T_config {name} takes up to {size} whole numbers; entry {i + 1} is \"{parts[i]}\".");
            break;
        }
        return ids;
    }
}
