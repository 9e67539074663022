/*
 * Fills the shared Config tables with a small, fixed set of rows whose numbers the state tests
 * build on. Load goes through the tables one by one; the row builders below derive each row from
 * an id or a level, and Fill passes the rows through the table file format into the table. Config
 * is static, so Load has to run before code that looks up a row. The constants name the rows that
 * tests refer to, and changing one shifts expected values elsewhere.
 */
using Bonus = Kestrun.Game.Configuration.T_science.STANDUP_TYPE;
using ItemType = Kestrun.Game.Configuration.T_Item.ITEMTYPE;
using Kind = Kestrun.Game.Configuration.T_daily.DAILYTYPE;
using Name = Kestrun.Game.Configuration.T_config.NAME;

namespace Kestrun.Game.Tests.State;

/// <summary>Tables that stay as they are while the game's own are tuned. A turret's card has the turret's id.</summary>
internal static class SmallTables
{
    public const int LastLevel = 8;
    public const int BossLevel = 6;
    public const int TopTurretLevel = 3;
    public const int PoisonCard = 2011;
    public const int BetterPoisonCard = 2012;
    public const int DiscountCard = 2021;
    public const int DailyWins = 1;
    public const int AllDailies = 4;
    public const int KillChain = 11;

    /// <summary>
    /// Four kinds of four qualities: i = 5 gives 101 + 100 + 1 = 202. The result runs from 101 to
    /// 104, 201 to 204 and so on up to 404, followed by 502 and 501.
    /// </summary>
    private static readonly int[] Families = [.. Enumerable.Range(0, 16).Select(i => 101 + i / 4 * 100 + i % 4), 502, 501];

    public static void Load()
    {
        // Values are text, as in the config table, with lists joined by commas. Tests count on
        // several of them, such as 10 parts to a diamond.
        Fill(Config.config, new (Name Name, string Value)[]
        {
            (Name.all_tower_id, string.Join(',', Families)), (Name.default_tower, "101,502,501"), (Name.double_time, "600"),
            (Name.offline_time, "5"), (Name.min_offline_chapter, "3"), (Name.addition_daycount, "5"),
            (Name.science_refresh_time, "8"), (Name.diamond_change_part, "10"), (Name.skill_cooldown_perkill, "0.05"),
            (Name.skill_get_exp_pertime, "10"),
        }.Select(entry => new T_config { Name = entry.Name, Value = entry.Value }));
        Fill(Config.tower, Families.SelectMany(id => Upto(TopTurretLevel, level => Turret(id, level))));
        Fill(Config.towerUpgrade, Upto(5, level => new T_towerUpgrade { TowerBattleLevel = level }));
        // Both rows apply to kind 1, quality 1, which is turret 101: 100 attack from star 2 and
        // 200 from star 3.
        Fill(Config.tower_star,
            Upto(2, step => new T_tower_star { Science_type = 1, Science_type2 = 1, Unlock_star = step + 1, Atk = step * 100 }));
        // Type 1 makes the second attribute a percentage.
        Fill(Config.Attribute, [new T_Attribute { Uid = 1 }, new T_Attribute { Uid = 2, Type = 1 }]);
        Fill(Config.Item,
        [
            .. Families.Select(id => Item(id, ItemType.card)), Item(ItemId.Diamond, ItemType.diamond),
            Item(ItemId.Part, ItemType.part), Item(PoisonCard, ItemType.science), Item(BetterPoisonCard, ItemType.science),
        ]);
        Fill(Config.science,
        [
            new T_science { Id = PoisonCard, Level = 1, Standup_type = Bonus.atk_poisoning_atk, Atk = 5, Poisoning_atk = 3 },
            new T_science { Id = BetterPoisonCard, Level = 2 },
            new T_science { Id = DiscountCard, Level = 1, Standup_type = Bonus.part_cost_percent, Part_cost_percent = 15 },
        ]);
        // The single slot that a level opens: the fourth one, at level 3.
        Fill(Config.science_open, [new T_science_open { Id = 1, Site = 4, Level = 3 }]);
        Fill(Config.mapChapterNormal, Upto(LastLevel, Level));
        // With one row and a count from 1 to 1, the draw has a single outcome, so tests can expect
        // exact counts.
        Fill(Config.chest,
        [
            new T_chest { ChestGroup = 1, Chest_order = 1, Item_id = ItemId.BuilderCard, Item_weight = 100, Item_num = [1, 1] },
        ]);
        // Skill 1 opens at level 2, skill 2 at level 4 and skill 3 at level 6. A level needs 10
        // experience, as much as the config grants at a time.
        Fill(Config.skill, RuleData.initSkillId.SelectMany(id =>
            Upto(2, level => new T_skill { Skill_Type = id, Skill_Lv = level, Open_Chapter = id * 2, Skill_exp = 10 })));
        // Only the kill chain has a second step, which lets tests tell a step from a finished
        // chain.
        Fill(Config.daily,
        [
            Mission(DailyWins, 1, Kind.EverydayLevel, 2), Mission(2, 1, Kind.EverydayBuyTower, 1),
            Mission(3, 1, Kind.EverydayLevelAD, 1), Mission(AllDailies, 1, Kind.EverydayAccomplish, 1),
            Mission(KillChain, 1, Kind.KillDogface, 10), Mission(KillChain, 2, Kind.KillDogface, 20),
        ]);
        Fill(Config.guide,
            Enum.GetValues<T_guide.GUIDE_TYPE>().Select(type => new T_guide { Guide_type = type, Guide_id = (int)type }));
    }

    /// <summary>
    /// The rows are written and read back as a table file, so loading is exercised as well. The
    /// compiler does not tie the row type to the table, so the caller must pair them correctly.
    /// </summary>
    private static void Fill<T>(TableManager table, IEnumerable<T> rows) where T : ByteBase =>
        table.Load(TableFile.Write([.. rows]));

    /// <summary>
    /// Counts from 1 up to and including last, since levels and steps start at one.
    /// </summary>
    private static IEnumerable<T> Upto<T>(int last, Func<int, T> row) => Enumerable.Range(1, last).Select(row);

    /// <summary>
    /// TypeScript repeats the id, which links a card to the turret or technology of the same
    /// number.
    /// </summary>
    private static T_Item Item(int id, ItemType type) => new() { ItemID = id, ItemType = type, TypeScript = id };

    /// <summary>
    /// Id 203 splits into kind 2 and quality 3. The two ids above 500 both get quality 1, and 502
    /// takes the builder's kind. At the top level the cost is empty; below it, an upgrade takes 2
    /// cards and 45 parts.
    /// </summary>
    private static T_tower Turret(int id, int level) => new()
    {
        TypeID = id,
        Lv_star = level,
        Science_type = id == 502 ? TowerInfo.BuilderType : id / 100,
        Science_type2 = id > 500 ? 1 : id % 100,
        BattlePower = level * 10,
        Compose_cost = level == TopTurretLevel ? [] : [$"{id}|2", $"{ItemId.Part}|45"],
    };

    /// <summary>
    /// A defeat leads one level back, but never below 1. Only the level before the boss has a
    /// chest.
    /// </summary>
    private static T_mapChapterNormal Level(int level) => new()
    {
        Chapter = level,
        CurrChapter = 1,
        IsBoss = level == BossLevel ? 1 : 0,
        Pullout = Math.Max(1, level - 1),
        ChestI = level == BossLevel - 1 ? [1, 1] : [0],
        BoxIcon = "1",
    };

    /// <summary>
    /// The reward grows with the step: 10 diamonds for the first and 20 for the second.
    /// </summary>
    private static T_daily Mission(int chain, int step, Kind kind, int goal) => new()
    {
        TaskType = chain,
        Level = step,
        Type = chain == KillChain ? 2 : 1,
        DailyType = kind,
        FunctionDemand = [goal],
        Reward = [ItemId.Diamond, step * 10],
    };
}
