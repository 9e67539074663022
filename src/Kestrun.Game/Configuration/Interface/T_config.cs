using System.Globalization;

namespace Kestrun.Game.Configuration;

/// <summary>A named tuning constant, held as text.</summary>
public sealed class T_config : TableRow<T_config>
{
    public NAME Name;
    public string Value = "";

    /// <summary>The tuning constants.</summary>
    public enum NAME
    {
        NONE = 0,
        default_gold = 1,
        dot_triget_time = 2,
        operate_floor_unlock = 3,
        science_refresh_time = 4,
        default_tower = 5,
        addition_drop = 6,
        addition_daycount = 7,
        skill_cooldown_time = 8,
        skill_get_exp_pertime = 9,
        double_diamond_time = 10,
        double_dimond = 11,
        double_compose_time = 12,
        max_lost_time = 13,
        offline_time = 14,
        auto_combine = 15,
        diamond_change_part = 16,
        boss_drop_coin = 17,
        max_offline_time = 18,
        all_tower_id = 19,
        min_offline_chapter = 20,
        shop_free_diamond = 21,
        skill_cooldown_perkill = 22,
        guidance_free_chest = 23,
        best_chest_open = 24,
        add_card_open = 25,
        sell_limit = 26,
        double_time = 27,
    }
}

public sealed class T_configMgr() : RowTable<T_config.NAME, T_config>(row => row.Name)
{
    /// <summary>A whole-number constant; a missing or malformed one is logged and counts as 0.</summary>
    public int Int(T_config.NAME name) => Parse<int>(name);

    /// <summary>A decimal constant; a missing or malformed one is logged and counts as 0.</summary>
    public double Number(T_config.NAME name) => Parse<double>(name);

    private T Parse<T>(T_config.NAME name) where T : struct, IParsable<T>
    {
        if (GetData(name) is not { } row)
            return default;
        if (!T.TryParse(row.Value, CultureInfo.InvariantCulture, out T value))
            Loger.Error($"T_config {name} is not a number: {row.Value}");
        return value;
    }
}
