/*
 * Gathers the keys of each table into sets and reports every reference that is missing from them.
 * CheckNamedByCode covers keys fixed in code through Expect, which reports at the top of the
 * table's file; the other three checks follow links from row to row and report at the row that
 * holds the link. Whether a column may be left unset is decided by Used: ids passed through it may
 * be 0 or less, and ids passed directly must exist.
 */
using static Kestrun.Game.Configuration.T_config.NAME;

namespace Kestrun.Packer;

/// <summary>Every row that another row or the code names exists.</summary>
public sealed class TableLinksRule : TableRule
{
    protected override void Check()
    {
        CheckNamedByCode();
        CheckBattle();
        CheckGoods();
        CheckSounds();
    }

    /// <summary>
    /// Drops ids of 0 and below, which stand for no link, so that they are not looked up.
    /// </summary>
    private static IEnumerable<int> Used(params int[] ids) => ids.Where(id => id > 0);

    private void CheckNamedByCode()
    {
        // GetValues sorts by unsigned value, so [1..] leaves out the lowest member, which needs no
        // row.
        Expect<T_tips, T_tips.UID>(row => row.Uid, Enum.GetValues<T_tips.UID>()[1..]);
        Expect<T_UIItem, T_UIItem.UID>(row => row.Uid, Enum.GetValues<T_UIItem.UID>()[1..]);
        // The three names in Except are members of the enum that may lack a row. A name added to
        // the enum needs a row at once, unless it is listed here.
        Expect<T_config, T_config.NAME>(
            row => row.Name, Enum.GetValues<T_config.NAME>()[1..].Except([dot_triget_time, skill_cooldown_time, max_lost_time]));
        Expect<T_guide, T_guide.GUIDE_TYPE>(
            row => row.Guide_type, Enum.GetValues<T_guide.GUIDE_TYPE>()[1..].Except([T_guide.GUIDE_TYPE.level_50]));
        Expect<T_Item, int>(row => row.ItemID, ItemId.PlacingToolCard, ItemId.BuilderCard, ItemId.Diamond, ItemId.Debris);
        Expect<T_tower, PairKey>(row => (row.TypeID, row.Lv_star), (503, 1), (504, 1), (505, 1));
        Expect<T_action, int>(row => row.Id, 10014, 10016, 10017);
        Expect<T_BulletEffect, int>(row => row.Id, SkillEffect.AimedBulletId);
        Expect<T_Attribute, int>(row => row.Uid, 1, 4, 5, 7);
        Expect<T_scientificNotation, int>(row => row.Id, 1);
        Expect<T_tower_star, int>(row => row.Science_type, 1, 2, 3, 4);
        // Asks for Ids 1 to 18; the second argument of Range is a count, not an end.
        Expect<T_science_open, int>(row => row.Id, Enumerable.Range(1, 18));
        Expect<T_shop, int>(row => row.Goods_type, Enumerable.Range(1, 11));
        Expect<T_skill, PairKey>(row => (row.Skill_Type, row.Skill_Lv), (1, 1), (2, 1), (3, 1));
        Expect<T_daily, PairKey>(row => (row.TaskType, row.Level), (1, 1), (2, 1), (3, 1));
        // Spreads 21 days over three weeks, both counted from 1: day 0 is (1, 1), day 6 is (1, 7),
        // day 7 is (2, 1) and day 20 is (3, 7).
        Expect<T_signIn, PairKey>(
            row => (row.Week, row.Days), Enumerable.Range(0, 21).Select(day => new PairKey(day / 7 + 1, day % 7 + 1)));
    }

    private void CheckBattle()
    {
        HashSet<int> shots = Keys((T_BulletEffect row) => row.Id);
        HashSet<int> effects = Keys((T_Effect row) => row.Id);
        HashSet<int> actions = Keys((T_action row) => row.Id);
        HashSet<int> monsters = Keys((T_monster row) => row.Rolekey);
        // Models are compared as text, so ModelId must print the same in both tables.
        HashSet<string> models = Keys((T_tower_shadow row) => $"{row.ModelId}");

        Each<T_tower>(row =>
        {
            RequireAll(shots, "shot", Used(row.BulletId));
            if (row.ModelId != T_tower.MODELID.NONE)
                RequireAll(models, "model", $"{row.ModelId}");
        });
        Each<T_skill>(row => RequireAll(shots, "shot", row.BulletId));
        Each<T_BulletEffect>(row =>
        {
            RequireAll(shots, "shot", Used(row.NextBulletId));
            RequireAll(actions, "action", Used(row.AttackID));
            RequireAll(effects, "effect", Used(row.EffectId, row.IdleEffectId, row.HitEffect, row.HurtEffect, row.DieEffect));
        });
        // These four columns skip Used, so each monster must name an existing action for every way
        // to die, and a 0 is looked up like any other id.
        Each<T_monster>(row =>
            RequireAll(actions, "action", row.Die_aciton, row.Die_aciton_boom, row.Die_aciton_shock, row.Die_aciton_freeze));
        Each<T_mapChapterNormal>(row => RequireAll(monsters, "monster", row.MonsterId));
    }

    private void CheckGoods()
    {
        HashSet<int> items = Keys((T_Item row) => row.ItemID);
        HashSet<int> chests = Keys((T_chest row) => row.ChestGroup);
        HashSet<int> kinds = Keys((T_tower row) => row.TypeID);
        HashSet<int> cards = Keys((T_science row) => row.Id);

        Each<T_Item>(row =>
        {
            if (row.ItemType == T_Item.ITEMTYPE.card)
                RequireAll(kinds, "turret kind", row.TypeScript);
            // A technology item shares its id with its card. Together with the T_science check
            // below, the link is tested from both sides.
            if (row.ItemType == T_Item.ITEMTYPE.science)
                RequireAll(cards, "technology card", row.ItemID);
        });
        Each<T_science>(row => RequireAll(items, "item", row.Id));
        Each<T_chest>(row => RequireAll(items, "item", row.Item_id));
        // Only the first entry of Reward is an item id; the second is its amount.
        Each<T_daily>(row => RequireAll(items, "item", row.Reward.Take(1)));
        Each<T_shop>(row => RequireAll(chests, "chest", row.ChestGroup));
        Each<T_signIn>(row => RequireAll(chests, "chest", row.ChestID));
        Each<T_mapChapterNormal>(row => RequireAll(chests, "chest", Used(row.ChestI)));
        Each<T_config>(row =>
        {
            // Text that is no number is looked up as 0, so it is reported unless a row has the key
            // 0.
            if (row.Name is addition_drop or guidance_free_chest)
                RequireAll(chests, "chest", Number(row.Value) ?? 0);
            if (row.Name is all_tower_id or default_tower)
                RequireAll(kinds, "turret kind", row.Value.Split(',').Select(kind => Number(kind) ?? 0));
        });
    }

    private void CheckSounds()
    {
        HashSet<int> sounds = Keys((T_gameSound row) => row.Id);

        // Reads the constants of SoundId by reflection, so a new one is checked without a change
        // here. Every public field of that class must be an int constant, or this line throws.
        Expect<T_gameSound, int>(row => row.Id, typeof(SoundId).GetFields().Select(id => (int)id.GetRawConstantValue()!));
        Each<T_BulletEffect>(row => RequireAll(sounds, "sound", Used(row.Sound)));
        Each<T_Effect>(row => RequireAll(sounds, "sound", Used(row.Soundid)));
        Each<T_action>(row => RequireAll(sounds, "sound", Used(row.Sound)));
        Each<T_monster>(row => RequireAll(sounds, "sound", Used(row.BirthSound, row.DieSound, row.RunSound)));
    }

    /// <summary>
    /// Going through Whole means that a table without a file is not checked at all, and that a
    /// missing key is reported at the file and not at some row.
    /// </summary>
    private void Expect<TRow, TKey>(Func<TRow, TKey> key, params IEnumerable<TKey> keys) where TRow : ByteBase =>
        Whole<TRow>(_ => RequireAll(Keys(key), "row", keys));
}
