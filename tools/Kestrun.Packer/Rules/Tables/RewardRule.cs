/*
 * Checks that chests, offers, sign-in days, missions and guides agree with each other, above all
 * that shown or needed amounts are really granted. The chest rows are grouped first, because most
 * checks rest on Draws, which splits a chest into its draws, and on IsSure, which tells whether a
 * draw must yield something. Sure builds on both to give the guaranteed amount of an item, which
 * CheckOffer compares with the shop's texts and CheckGuide with the costs that a guide relies on.
 */
namespace Kestrun.Packer;

/// <summary>Chests, shop and missions have the shape that their screens expect, and what the guides need drops.</summary>
public sealed class RewardRule : TableRule
{
    private const string WrongAmount = "the amount shown is not the amount granted";
    /// <summary>
    /// Three days in minutes: 3 * 24 * 60.
    /// </summary>
    private const int SupremeEggMinutes = 4320;

    /// <summary>
    /// Set at the start of Check, before anything calls Draws. A lookup gives an empty sequence for
    /// an unknown group, so a missing chest has no draws and does not throw.
    /// </summary>
    private ILookup<int, T_chest> chests = null!;

    protected override void Check()
    {
        chests = Rows<T_chest>().ToLookup(row => row.ChestGroup);
        Each<T_chest>(row => Require(
            row is { Chest_order: >= 1 and <= 100, Item_num: [var least, var most] } && least <= most,
            "Chest_order lies in 1..100, and Item_num is the least and the most"));
        // The first draw must have a single row, or another item could come in its place; later
        // draws are free.
        Each<T_signIn>(row => Require(
            Draws(row.ChestID) is [[var first], ..] && IsSure([first]) && first.Item_id == row.RewardItemId,
            "a day's chest must first give, for sure, the item that its tile shows"));
        Each<T_shop>(CheckOffer);
        // FunctionDemand holds the goal and, for the two kinds that count turrets, also a level,
        // so one entry is not enough for them.
        Each<T_daily>(row => Require(
            row is { FunctionDemand: [> 0, ..], Reward: [_, > 0] }
                and not { FunctionDemand: [_], DailyType: T_daily.DAILYTYPE.HasTower or T_daily.DAILYTYPE.HasStarTower },
            "a mission needs a goal, a level if it counts turrets, and a reward"));
        Each<T_daily>(CheckMission);
        Whole<T_record>(rows => Require(
            rows.Count(row => row.Record_type == 1) == 9 && rows.Count(row => row.Record_type == 2) == 9,
            "the codex has room for nine ordinary monsters and nine bosses"));
        Each<T_guide>(CheckGuide);
    }

    /// <summary>
    /// Rows that need a chapter above 1 are left out, as they may still be locked. Weights 60 and
    /// 40 against an All_weight of 100 are sure, but if the 40 is locked, 60 is not. The minimum of
    /// 1 keeps a draw without any weight from passing as sure. The draw must not be empty, which
    /// holds for the groups that Draws makes.
    /// </summary>
    private static bool IsSure(T_chest[] draw) =>
        draw.Where(row => row.Required_chapter <= 1).Sum(row => row.Item_weight) >= Math.Max(1, draw[^1].All_weight);

    private void CheckOffer(T_shop offer)
    {
        Require(offer.Goods_type == 1 || Cost(offer.Consume_cost)?.Item == ItemId.Diamond, "the shop sells for diamonds");
        Require(Rows<T_shop>().Count(other => other.Goods_id == offer.Goods_id) == 1, "offers need distinct ids");
        Require(
            (offer.Goods_type, offer.Free_goods_CD) is (1 or 2, >= 1 and <= 59) or (3, 0) or (4, SupremeEggMinutes) or ( > 4, _),
            "the shop can only show a wait of 1..59 minutes for kinds 1 and 2, none for kind 3 and three days for kind 4");
        // Both texts must match exactly. A first draw of 10 to 20 parts, followed by card draws
        // that give 1 and 2, needs the texts "10-20" and "x3".
        if (offer.Goods_type is >= 2 and <= 4)
            Require(offer.SpecialScript.SequenceEqual(EggTexts(offer.ChestGroup.FirstOrDefault())), WrongAmount);
        else if (offer.Goods_type == 1)
            Require(offer.SpecialScript.FirstOrDefault() == Constant(T_config.NAME.shop_free_diamond), WrongAmount);
        else if (offer.Goods_type is >= 5 and <= 8)
            Require(Draws(offer.ChestGroup.FirstOrDefault()) is [var draw] && IsSure(draw), "an offer yields exactly one card");
        else if (offer.Goods_type >= 9)
            Require(Number(offer.SpecialScript.ElementAtOrDefault(1)) == Sure(offer.ChestGroup, ItemId.Part), WrongAmount);
    }

    /// <summary>The range of an egg's parts, and the number of its cards.</summary>
    private string[] EggTexts(int chest) => Draws(chest) is [[var parts], .. var cards]
        ? [string.Join('-', parts.Item_num), $"x{cards.Sum(draw => draw[0].Item_num.FirstOrDefault())}"]
        : [];

    private void CheckMission(T_daily mission)
    {
        bool isDaily = mission.Type == 1;
        Require(!isDaily || (mission.Level == 1 && (int)mission.DailyType <= 4), "a daily mission has one step and a daily kind");
        // Only a chain with a TaskType of 3 or less is barred from this kind.
        Require(
            mission.TaskType > 3 || mission.DailyType != T_daily.DAILYTYPE.EverydayAccomplish,
            "this chain would wait for itself");
        // The first row sets the item for all. Indexing it cannot fail, as this runs only while a
        // mission row is being visited.
        Require(mission.Reward.FirstOrDefault() == Rows<T_daily>()[0].Reward.FirstOrDefault(), "all missions pay the same item");
    }

    private void CheckGuide(T_guide guide)
    {
        List<T_mapChapterNormal> levels = Rows<T_mapChapterNormal>();
        // Collects the chests of all levels up to and including the given one.
        int[] Won(int last) => [.. levels.Where(level => level.Chapter <= last).SelectMany(level => level.ChestI)];

        // The count serves as the number of the last level, since LevelRule demands numbering from
        // 1 without gaps.
        if (guide.Guide_level > levels.Count)
            return;
        switch (guide.Guide_type)
        {
            case T_guide.GUIDE_TYPE.level_Turret:
                // Every entry of the cost must be covered, cards and parts alike, by the chests up
                // to the guide's own level.
                Require(
                    FirstCost(1, 1).All(cost => Sure(Won(guide.Guide_level), cost.Item) >= cost.Count),
                    "the levels up to this guide do not surely pay for the first turret's upgrade");
                break;
            case T_guide.GUIDE_TYPE.level_15:
                int[] egg = [Number(Constant(T_config.NAME.guidance_free_chest)) ?? 0];
                // The card a new player already has is added only for the builder's card: a cost
                // of 2 cards needs just 1 from the egg.
                Require(
                    FirstCost(6, 1).All(cost => Sure(egg, cost.Item) + (cost.Item == ItemId.BuilderCard ? 1 : 0) >= cost.Count),
                    "the first free egg and a new player's one card do not surely pay for the builder's upgrade");
                break;
            case T_guide.GUIDE_TYPE.level_turret:
                // Take(1) keeps only the card, which TurretRule requires as the first entry of a
                // cost, so parts are not weighed here.
                Require(
                    FirstCost(2, 1).Take(1).Concat(FirstCost(2, 2).Take(1)).All(card => Sure(Won(27), card.Item) > 0),
                    "the first two poison turrets must surely drop by level 27");
                break;
            case T_guide.GUIDE_TYPE.level_Science:
                // If the slot is missing or opens later than the guide, slot is null, its type
                // matches no card and the requirement fails.
                T_science_open? slot = Rows<T_science_open>().Find(row => row.Id == 1 && row.Level <= guide.Guide_level);
                // Stops one level short of the guide, so that the card has dropped before the
                // guide's own level.
                int[] earlier = Won(guide.Guide_level - 1);
                Require(
                    Rows<T_science>().Any(card => card.Science_type == slot?.Science_type && Sure(earlier, card.Id) > 0),
                    "this guide needs the first slot open and a card for it that has surely dropped");
                break;
        }
    }

    /// <summary>
    /// Gives the upgrade cost of the level 1 rows of a family and quality. An entry that is not
    /// "item|count" becomes (0, 0).
    /// </summary>
    private IEnumerable<(int Item, int Count)> FirstCost(int family, int quality) => Rows<T_tower>()
        .Where(row => (row.Science_type, row.Science_type2, row.Lv_star) == (family, quality, 1))
        .SelectMany(row => row.Compose_cost).Select(entry => Cost(entry) ?? default);

    /// <summary>
    /// Rows with the same Chest_order are alternatives within one draw. Orders 1, 2, 2 make two
    /// draws, the second with two rows to choose from.
    /// </summary>
    private T_chest[][] Draws(int chest) =>
        [.. chests[chest].GroupBy(row => row.Chest_order).OrderBy(draw => draw.Key).Select(draw => draw.ToArray())];

    /// <summary>The least that these chests give of an item.</summary>
    private int Sure(int[] groups, int item) => groups.SelectMany(Draws)
        .Where(draw => draw.Length == 1 && draw[0].Item_id == item && IsSure(draw))
        .Sum(draw => draw[0].Item_num.FirstOrDefault());
}
