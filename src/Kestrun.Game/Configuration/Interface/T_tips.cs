/*
 * Holds display texts under numeric ids and hands them out as they stand or with placeholders
 * filled. Rows enter through the inherited Load, which files them by Uid; after that, Text returns
 * the stored string, and Format passes that string to string.Format. Both go through the throwing
 * indexer, so an id without a row raises KeyNotFoundException, where GetData would log an error
 * and return null.
 */
using System.Globalization;

namespace Kestrun.Game.Configuration;

/// <summary>A text shown by id; some are format patterns.</summary>
public sealed class T_tips : TableRow<T_tips>
{
    /// <summary>
    /// Stored as a 2-byte number ahead of the text: Uid 43 with the text "No" takes 2 + 4 + 2 = 8
    /// bytes.
    /// </summary>
    public UID Uid;
    public string Text = "";

    /// <summary>The texts that the game shows by id.</summary>
    public enum UID
    {
        /// <summary>
        /// The file stores these numbers, not the names, so renumbering a member makes it point at
        /// another row or at none, while renaming one leaves the data valid. A number must fit in a
        /// short.
        /// </summary>
        NONE = 0,
        tips_continue_game_btn1 = 1,
        tips_continue_game_btn2 = 2,
        tips_general_btn1 = 3,
        tips_general_btn2 = 4,
        tips_general_title = 5,
        tips_rank = 6,
        tips_continue_game = 7,
        tips_confirm_destroy = 8,
        tips_guide_1_1 = 9,
        tips_guide_1_2 = 10,
        tips_guide_1_3 = 11,
        tips_guide_1_4 = 12,
        tips_guide_1_5 = 13,
        tips_guide_1_6 = 14,
        tips_guide_1_7 = 15,
        tips_guide_10_1 = 16,
        tips_guide_10_2 = 17,
        tips_guide_14_1 = 18,
        tips_guide_14_2 = 19,
        tips_guide_15_1 = 20,
        tips_guide_15_2 = 21,
        tips_guide_15_3 = 22,
        tips_guide_21_1 = 23,
        tips_guide_51_1 = 24,
        tips_guide_51_2 = 25,
        tips_guide_51_3 = 26,
        tips_guide_51_4 = 27,
        tips_guide_sp_1_1 = 28,
        tips_guide_sp_1_2 = 29,
        tips_guide_sp_1_3 = 30,
        tips_guide_sp_2_1 = 31,
        tips_guide_sp_3_1 = 32,
        tips_guide_sp_3_2 = 33,
        tips_guide_sp_3_3 = 34,
        tips_guide_sp_4_1 = 35,
        /// <summary>
        /// Numbers need not follow the grouping of the names: this member continues the
        /// tips_guide_1 run, whose seventh text is 15.
        /// </summary>
        tips_guide_1_8 = 36,
        tips_guide_1_9 = 37,
        tips_guide_sp_2_2 = 38,
        tips_rank_hint_1 = 39,
        tips_sell_limit = 40,
        tips_tips = 41,
        tips_free_chest_offline = 42,
        tips_no_diamond = 43,
        tips_double_comfirm = 44,
        tips_rank_hint_2 = 45,
        tips_rank_hint_3 = 46,
        tips_rank_hint_4 = 47,
        tips_rank_hint_5 = 48,
        tips_rank_hint_6 = 49,
        tips_skill_unlock = 50,
        tips_position_upgrade = 51,
        tips_position_num = 52,
        tips_builder_upgrade = 53,
        tips_builder_num = 54,
        tips_turret_status_unlock = 55,
        tips_turret_how_to_get = 56,
        tips_turret_source = 57,
        tips_remains_today = 58,
        tips_remains_today_limit = 59,
        tips_sup_egg_free = 60,
        tips_shop_75_unlock = 61,
        tips_item_refresh = 62,
        tips_diamond_lack = 63,
        tips_diamond_how = 64,
        tips_system_hint = 65,
        tips_buy_confirm = 66,
        tips_connect_collect = 67,
        tips_tech_dispel = 68,
        tips_tech_upgrade_effect = 69,
        tips_rank_personal = 70,
        tips_extra_card = 71,
        tips_tech_unlock = 72,
        tips_server_game_over = 73,
        tips_server_max_level = 74,
        tips_server_ad_failure_1 = 75,
        tips_server_ad_failure_2 = 76,
        tips_server_network_failure_1 = 77,
        tips_server_network_failure_2 = 78,
    }
}

/// <summary>
/// Format uses the invariant culture, so 1.5 fills "{0}" as "1.5" whatever the device's language. A
/// pattern that asks for more values than were passed throws FormatException.
/// </summary>
public sealed class T_tipsMgr() : RowTable<T_tips.UID, T_tips>(row => row.Uid)
{
    public string Text(T_tips.UID id) => this[id].Text;

    /// <summary>A text that is a pattern, with its placeholders filled.</summary>
    public string Format(T_tips.UID id, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Text(id), values);
}
