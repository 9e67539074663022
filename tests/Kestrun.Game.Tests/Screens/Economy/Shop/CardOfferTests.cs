/*
 * Tests the cards sold in the shop: buying them by video or diamonds, their refresh, their prices
 * and the cover they have before their guide. Games come from the helpers in ShopGame, either
 * already in the shop or still in battle. The battle start is used where the tables must be
 * changed before the shop opens and rolls its cards.
 */
using Kestrun.Game.Tests.Battle;
using static Kestrun.Game.Tests.Screens.Economy.ShopGame;

namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class CardOfferTests
{
    /// <summary>
    /// The second card, which is Card2 on screen and index 1 in the player's offer.
    /// </summary>
    private const int PaidCard = OfferType.FirstCard + 1;

    /// <summary>
    /// The setting is multiplied by 60 to give the minutes that Pass takes.
    /// </summary>
    private static int PeriodMinutes => Config.config.Int(T_config.NAME.science_refresh_time) * 60;

    [Fact]
    public void EachCardIsTakenOnceAndStaysSoldUntilTheRefreshWhichNeedsNoReopening()
    {
        using GameDriver game = InShop();
        game.ScrollToCards();
        // Copied, so that later changes to the player's list cannot alter what is expected.
        int[] offered = [.. Player.shopTechShowData];
        // Prices are listed by level, starting from 1: a card of level 3 costs the third entry.
        int price = int.Parse(Config.shop[PaidCard].SpecialScript[Config.science[offered[1]].Level - 1]);

        game.DoubleClick("Cards/Card1/btn_free");
        game.WatchVideo();

        // The reward names the card and its level, as the offer did.
        Assert.Equal(
            [game.TextOf("Cards/Card1/Name"), game.TextOf("Cards/Card1/Level/Text")],
            [game.TextOf("TechnologyResolveResultView/go_tech/Name"), game.TextOf("TechnologyResolveResultView/go_tech/Level/Text")]);
        TechnologyResolveResultCtrl.Instance.Close();
        game.Click("Cards/Card2/btn_diamond");
        game.Answer("OkBtn");
        TechnologyResolveResultCtrl.Instance.Close();
        // Both cards are sold by now, so clicking on them must bring up neither a video nor a
        // question.
        game.ClickOver("Cards/Card1/btn_free");
        game.ClickOver("Cards/Card2/btn_diamond");
        Assert.False(game.IsShown("RewardVideoCard") || game.IsShown("MessageBoxWindow"));

        Assert.Equal(Purse - price, Player.diamondCount);
        // The bag stacks equal cards, so each stack is spread out again: an id with a count of 2
        // becomes that id twice. Both sides are sorted, as the bag's order does not matter.
        Assert.Equal(offered[..2].Order(), Player.technologyBagData.SelectMany(Copies).Order());
        game.Click("ShopView/btn_back");
        game.OpenShop();
        Assert.Equal(offered, Player.shopTechShowData);
        Assert.True(game.IsShown("Cards/Card2/SoldOut"));

        // The shop stays open while the period passes, so the new offer has to appear without a
        // reopening.
        game.Pass(PeriodMinutes);
        Assert.False(game.IsShown("SoldOut"));
        Assert.DoesNotContain(0, Player.shopTechShowData);

        static IEnumerable<int> Copies(ItemData card) => Enumerable.Repeat(card.id, card.count);
    }

    [Fact]
    public void OfflineTheCountdownRestsAtZero()
    {
        using GameDriver game = InShop(Offline);

        game.Pass(PeriodMinutes + 5);
        game.RunFor(3);

        // Five minutes past the refresh the countdown must still read zero and not run below it.
        Assert.EndsWith(">00:00:00</color>", game.TextOf("Cards/Refresh"));
    }

    [Fact]
    public void ALevelWithoutAPriceCostsTheFirstAndAnEmptyRollCannotBeBought()
    {
        using GameDriver game = InBattle();
        // Group 900 holds a single card of level 3, while only two prices are given. The third is
        // missing, so the first, 20, is asked.
        Stock(900, (Config.science.itemData.Values.First(card => card.Level == 3).Id, 1));
        (Config.shop[PaidCard].ChestGroup, Config.shop[PaidCard].SpecialScript) = ([900], ["20", "40"]);
        // Group 901 is left empty, so the roll for the third card finds nothing to sell.
        Stock(901);
        Config.shop[PaidCard + 1].ChestGroup = [901];
        game.ExpectError("没有这个等级价格：3");
        game.ExpectError("表错误，取不到值");
        game.OpenShop();
        game.ScrollToCards();

        game.ClickOver("Cards/Card3/btn_diamond");

        Assert.False(game.IsShown("MessageBoxWindow"));
        Assert.Equal("20", game.TextOf("Cards/Card2/btn_diamond/Text"));
    }

    [Fact]
    public void TheCardsAreCoveredBeforeTheirGuide()
    {
        // The guide for the cards is the only one left out of the list handed to InBattle, so the
        // cover can be put down to that guide.
        int[] guides = [.. Enum.GetValues<T_guide.GUIDE_TYPE>().Where(id => id != T_guide.GUIDE_TYPE.level_Science).Cast<int>()];
        using GameDriver game = InBattle(guides);
        game.OpenShop();
        game.ScrollToCards();

        Assert.False(game.CanClick("Cards/Card1/btn_free"));
        Assert.False(game.IsShown("Cards/Refresh"));
    }
}
