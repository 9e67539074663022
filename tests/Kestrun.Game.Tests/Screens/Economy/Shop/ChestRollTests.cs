/*
 * Checks how CheckChest turns the rows of a chest into drawn items, with small tables and no
 * window. Fill replaces the chest table with rows built by Row, whose defaults make a lone row
 * drop exactly one item. Roll then draws once, and RollMany joins the items of 10,000 draws so
 * that their shares can be held against the weights.
 */
using Kestrun.Game.Tests.State;

namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class ChestRollTests : StateFixture
{
    private const int Chest = 7;
    private const int Rolls = 10_000;

    [Theory]
    [InlineData(100, 1, 0.3, 0.2)]
    [InlineData(40, 1, 0.6, 0.4)]
    [InlineData(100, 2, 0.3, 0)]
    [InlineData(0, 2, 1, 0)]
    public void DrawsFollowTheWeightsOfTheRowsWithinReach(int total, int secondFromLevel, double first, double second)
    {
        // The second row's total counts, even when that row is out of reach, and not the first
        // row's 1000. It is raised to the sum of the weights within reach if it is smaller: 30 and
        // 20 of 100 give 0.3 and 0.2, a total of 40 becomes 50 and gives 0.6 and 0.4, and a total
        // of 0 with only the first row in reach gives 30/30.
        Fill(Row(ItemId.Part, weight: 30, total: 1000), Row(ItemId.Diamond, weight: 20, total: total, level: secondFromLevel));

        List<ItemData> drawn = RollMany();

        // With 10,000 rolls the standard deviation of a share is at most 0.005, so 0.02 leaves
        // four of them.
        Assert.Equal(first, drawn.Count(item => item.id == ItemId.Part) / (double)Rolls, 0.02);
        Assert.Equal(second, drawn.Count(item => item.id == ItemId.Diamond) / (double)Rolls, 0.02);
    }

    [Fact]
    public void CountsIncludeBothBoundsAndDrawsComeInTheirOrder()
    {
        Fill(Row(ItemId.Part, order: 100, least: 2, most: 4), Row(ItemId.Diamond, order: 1));

        Assert.Equal([ItemId.Diamond, ItemId.Part], Roll().Select(item => item.id));
        Assert.Equal([1, 2, 3, 4], RollMany().Select(item => item.count).Distinct().Order());
        // Rolling only picks the goods; granting them is left to the caller.
        Assert.Equal(0, Player.partsCount);
    }

    [Fact]
    public void ThePlacingToolStopsDroppingAtItsLastLevel()
    {
        Fill(Row(ItemId.PlacingToolCard));
        Assert.Single(Roll());

        Player.towerData.Find(RuleData.PlacingToolTowerId)!.level = SmallTables.TopTurretLevel;

        Assert.Empty(Roll());
    }

    [Fact]
    public void AChestWithoutRowsAndABrokenRowAreLoggedAndGiveNothing()
    {
        Assert.Empty(Roll());
        Assert.Single(TakeErrors());

        // Order 0 and a least count above the most are each logged and skipped, while the sound
        // row of the same chest still drops.
        Fill(Row(ItemId.Part, order: 0), Row(ItemId.Part, least: 3, most: 2), Row(ItemId.Diamond, order: 2));

        Assert.Equal(ItemId.Diamond, Assert.Single(Roll()).id);
        Assert.Equal(2, TakeErrors().Length);
    }

    private static T_chest Row(
        int item, int order = 1, int weight = 1, int total = 0, int level = 0, int least = 1, int most = 1) => new()
        {
            ChestGroup = Chest,
            Chest_order = order,
            Item_id = item,
            Item_weight = weight,
            All_weight = total,
            Required_chapter = level,
            Item_num = [least, most],
        };

    private static void Fill(params T_chest[] rows) => Config.chest.Load(TableFile.Write([.. rows]));

    private static List<ItemData> Roll() => ShopChestResultCtrl.Instance.CheckChest(Chest);

    private static List<ItemData> RollMany() => [.. Enumerable.Range(0, Rolls).SelectMany(_ => Roll())];
}
