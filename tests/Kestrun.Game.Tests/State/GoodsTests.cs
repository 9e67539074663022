/*
 * Checks how gold, cards, parts, technology and attributes are counted, spent and shown, against
 * the fixed rows of SmallTables. Each test changes Player directly or through DataUtil, then reads
 * back the totals, the stored text or the queued windows. Restart separates what was saved from
 * what merely sat in memory. Expected numbers follow from the table rows, so a change there must
 * be carried over here.
 */
using static Kestrun.Game.Tests.State.SmallTables;

namespace Kestrun.Game.Tests.State;

public sealed class GoodsTests : StateFixture
{
    [Fact]
    public void GoldOutgrowsAnIntAndIsNeverOverdrawn()
    {
        // The stored text is read inside the event, so a match also proves that the new count is
        // saved before listeners hear of it.
        List<string> stored = Record(EventMsg.GOLD_UPDATE, _ => Preferences.GetString("goldCount"));

        Player.AddGoldCount(-5);
        Player.AddGoldCount(12);
        Player.SubGoldCount(13);
        Player.SubGoldCount(12);
        Player.AddGoldCount(int.MaxValue);
        Player.AddGoldCount(int.MaxValue);

        // Six calls leave four entries: adding -5 and taking 13 from 12 raise no event. The last
        // entry is twice int.MaxValue, which an int could not hold.
        Assert.Equal(["12", "0", "2147483647", "4294967294"], stored);
    }

    [Fact]
    public void AFirstCardUnlocksItsFamilyAndOnlyTheLowestQualityJoinsAnEmptyKind()
    {
        // The hundreds of an id give the kind and the last digit the quality. The second 201
        // queues no window. 102 finds its kind held by 101, 201 fills the empty second kind, and
        // 302 stays out because it is not the lowest of its kind.
        foreach (int card in (int[])[102, 201, 201, 302])
            DataUtil.AddGoodsCount(card, 1);
        Assert.Equal(3, WindowsQueue.Instance.Count);
        Assert.Equal([101, 201], Player.towerData.towerInfos.Select(family => family.id));

        Player.towerData.Find(102)!.SetUse();
        // No card of 103 was ever received, so this call must not displace 102.
        Player.towerData.Find(103)!.SetUse();
        Restart();
        Assert.Equal([102, 201], Player.towerData.towerInfos.Select(family => family.id));
    }

    /// <summary>
    /// Level one costs 2 cards and 45 parts, and a diamond stands for 10 parts. The diamonds needed
    /// are rounded down: 45 missing parts need 4, and 9 missing parts need none. A missing card is
    /// not made up even by 99 diamonds.
    /// </summary>
    [Theory]
    [InlineData(2, 45, 0, true, true)]
    [InlineData(2, 0, 4, false, true)]
    [InlineData(2, 0, 3, false, false)]
    [InlineData(2, 36, 0, false, true)]
    [InlineData(1, 45, 99, false, false)]
    public void DiamondsMakeUpForPartsButNotForCards(int cards, int parts, int diamonds, bool isCovered, bool isPossible)
    {
        DataUtil.AddGoodsCount(101, cards);
        DataUtil.AddGoodsCount(ItemId.Part, parts);
        DataUtil.AddGoodsCount(ItemId.Diamond, diamonds);
        TowerInfo family = Player.towerData.Find(101)!;
        List<ParsingGoods> cost = family.UpLeveNeedGoods();

        Assert.Equal((isCovered, isPossible), (family.IsRedDot(cost), family.IsRedDot4(cost)));
    }

    [Fact]
    public void UpgradesSpendTheirCostAndTakeTheHighestStarStepUpToTheTop()
    {
        DataUtil.AddGoodsCount(101, 4);
        Player.AddPartCount(100);
        TowerInfo family = Player.towerData.Find(101)!;

        // The bonus is read before each upgrade: none at level 1, 100 at level 2, 200 at level 3.
        // The fourth round runs at the top level, where the cost is empty and UpLevel must change
        // nothing.
        foreach (int bonus in (int[])[0, 100, 200, 200])
        {
            Assert.Equal(bonus, family.GetTowerStarAttribute()[TowerAttributeType.Atk]);
            // The cost belongs to the current level and UpLevel does not charge it, so it has to
            // be spent first.
            family.UpLeveNeedGoods().ForEach(goods => goods.UseGoods());
            family.UpLevel();
        }

        // Two paid upgrades take 90 of the 100 parts and all 4 cards, and a card count of zero
        // removes the entry.
        Assert.Equal((TopTurretLevel, 10, 50), (family.level, Player.partsCount, Player.GetFighting()));
        Assert.Null(Player.goodsData.Find(101));
    }

    [Fact]
    public void EquippedCardsAreSummedAtStartAndLowerPartsCostsOnly()
    {
        Player.AddTechnologyShowData(PoisonCard, 0);
        Player.AddTechnologyShowData(PoisonCard, 1);
        Player.AddTechnologyShowData(DiscountCard, 17);
        // The sums are built from the saved slots, so the cards must be stored before the restart
        // and loaded after it.
        Restart();
        TechnologyDataCtrl technology = TechnologyDataCtrl.Instance;
        technology.LoginLoadTechnologyData();
        // The same card in two slots counts twice: 2 × 5 attack and 2 × 3 poison.
        Assert.Equal((10, 6), (technology.technologyData.atk, technology.technologyData.poisoning_atk));

        technology.CheckScienceStandUpType(PoisonCard, false);
        Assert.Equal((5, 3), (technology.technologyData.atk, technology.technologyData.poisoning_atk));
        // The card takes 15 percent off: 100 becomes 85, and 7 becomes 5.95, shown as 6. The empty
        // text is skipped and the cost in cards keeps its 100.
        Assert.Equal([85, 6, 100],
            DataUtil.ParsingGoods(["10003|100", "", "10003|7", "101|100"]).Select(goods => goods.needCount));
    }

    [Fact]
    public void TheBagMergesSortsAndNeverKeepsAnEmptyOrNegativeEntry()
    {
        DataUtil.AddGoodsCount(BetterPoisonCard, 1);
        DataUtil.AddGoodsCount(PoisonCard, 2);
        DataUtil.AddGoodsCount(PoisonCard, 1);
        // The two additions of the level 1 card merge into 3, and it comes first although it was
        // added last.
        Assert.Equal([(PoisonCard, 3), (BetterPoisonCard, 1)], Player.technologyBagData.Select(card => (card.id, card.count)));
        Assert.Equal((3, 1), (Player.taskInfo.HasTechnology1, Player.taskInfo.HasTechnology2));

        // Taking 4 of 3 would leave -1, so the entry goes and one error names that count. Taking
        // the only level 2 card reaches zero and is no error.
        Player.RemoveTechnologyBagData([new(PoisonCard, 4, 1, false), new(BetterPoisonCard, 1, 2, false)]);
        Assert.Equal("[]", Preferences.GetString("technologyBagData"));
        Assert.EndsWith("-1", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// Attribute 2 is a percentage kept in hundredths: 300 shows as 3% and a gain of 50 as +0.5%.
    /// The coloured form writes 1500 out where the plain one shortens it to 1.50K. Two different
    /// attributes have no difference, so both texts are empty.
    /// </summary>
    [Theory]
    [InlineData("1|2500", "1|1000", "2.50K", "+1.50K", "<color=#00FF00FF>+1500</color>")]
    [InlineData("1|1000", "1|2500", "1000", "-1500", "<color=#FF0000FF>-1500</color>")]
    [InlineData("2|300", "2|250", "3%", "+0.5%", "<color=#00FF00FF>+0.5%</color>")]
    [InlineData("1|7", "2|250", "7", "", "")]
    public void AttributesShowTheirValueAndChange(string text, string before, string value, string change, string coloured)
    {
        var attribute = new ParsingAttribute(text);

        Assert.Equal(value, attribute.ShowValue());
        Assert.Equal(change, attribute.ShowDifference_sing(new ParsingAttribute(before)));
        Assert.Equal(coloured, attribute.ShowDifference_color_sing(before));
    }
}
