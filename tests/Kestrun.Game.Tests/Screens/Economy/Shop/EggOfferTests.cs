/*
 * Takes the shop's eggs and packs as a player would, from their tiles or from the pop-up that
 * describes them, and checks price, gift, cooldown and daily uses. CountGrantsOf makes the offer's
 * chest hold a single part, so Player.partsCount tells how many times it was granted. The offer's
 * record supplies the uses left today and the time of the last one. Double clicks stand where a
 * second click must not claim or pay twice, and Pass moves the clock through cooldowns, which the
 * tables give in minutes.
 */
using static Kestrun.Game.Tests.Screens.Economy.ShopGame;

namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class EggOfferTests
{
    private const string PopUp = "ShopDescPopView";

    [Fact]
    public void TheFreeEggStartsWithAGiftAndThenCostsAVideoACooldownAndADailyUse()
    {
        using GameDriver game = InShop();
        T_shop offer = Config.shop[OfferType.FreeChest];
        CountGrantsOf(OfferType.FreeChest);
        // The very first egg from the tile draws from this guidance chest, so it shows as 1 + 2 =
        // 3 debris and no part.
        Stock(Config.config.Int(T_config.NAME.guidance_free_chest), (ItemId.Debris, 1), (ItemId.Debris, 2));

        game.DoubleClick("FreeEgg/btn_free");
        game.TakeChest();
        Assert.Equal((3, 0), (Player.technologyDebrisCount, Player.partsCount));

        for (int taken = 1; taken <= offer.DailyAvailable; taken++)
        {
            // Zero means that something can be taken right now. The gift has started no cooldown,
            // so this already holds in the first round.
            Assert.Equal(0, ShopCtrl.Instance.CheckRedDot());
            game.DoubleClick("FreeEgg/btn_free");
            game.WatchVideo();
            game.TakeChest();
            // The cooldown has begun, so this click must not bring up another video.
            game.Click("FreeEgg/btn_free");
            Assert.False(game.IsShown("RewardVideoCard"));
            Assert.Equal((taken, offer.DailyAvailable - taken), (Player.partsCount, RecordOf(OfferType.FreeChest).daytime));
            game.Pass(offer.Free_goods_CD);
        }
        Assert.True(game.IsShown("FreeEgg/UsedUp"));
        // With the day's uses spent the answer may not be 0, although the cooldown itself has run
        // out.
        Assert.Equal(1, ShopCtrl.Instance.CheckRedDot());

        game.Restart();
        // A restart must not refill the daily uses; only the next day does.
        Assert.Equal(0, RecordOf(OfferType.FreeChest).daytime);
        game.Pass(minutes: 24 * 60);
        Assert.Equal(0, ShopCtrl.Instance.CheckRedDot());
    }

    [Fact]
    public void ThePopUpGivesTheOffersOwnFirstEggAndCountsDownToTheNext()
    {
        using GameDriver game = InShop();
        CountGrantsOf(OfferType.FreeChest);
        for (int taken = 1; taken <= 2; taken++)
        {
            Describe(game, "FreeEgg");
            game.DoubleClick(PopUp + "/btn_free");
            // The first egg is free here too, but comes from the offer's own chest instead of the
            // guidance one. The second costs a video and starts the cooldown.
            if (taken > 1)
                game.WatchVideo();
            game.TakeChest();
            Assert.Equal(taken, Player.partsCount);
        }
        Assert.True(game.IsShown("FreeEgg/Waiting"));

        Describe(game, "FreeEgg");
        Assert.Matches(@"^\d\d:\d\d$", game.TextOf(PopUp + "/State"));
        // The pop-up stays open while the clock moves, so its countdown has to turn into the ready
        // state by itself.
        game.Pass(Config.shop[OfferType.FreeChest].Free_goods_CD);
        Assert.True(game.IsShown(PopUp + "/Ready"));
    }

    [Theory]
    [InlineData("RareEgg", OfferType.DiamondChest, false)]
    [InlineData("RareEgg", OfferType.DiamondChest, true)]
    [InlineData("SupremeEgg", OfferType.SpecialChest, false)]
    [InlineData("Pack1", OfferType.FirstPack, false)]
    public void APurchaseNeedsTheWholePriceAndAYes(string tile, int offer, bool inPopUp)
    {
        using GameDriver game = InShop();
        CountGrantsOf(offer);
        int price = PriceOf(offer);
        string name = game.TextOf(tile + "/Name");

        // One diamond short, a yes buys nothing; with the exact price, a no buys nothing; the last
        // yes is clicked twice and must be charged once.
        Assert.Equal((price - 1, 0), Buy(price - 1, "OkBtn"));
        Assert.Equal((price, 0), Buy(price, "NotBtn"));
        Assert.Equal((0, 1), Buy(price, "OkBtn"));
        game.Restart();
        Assert.Equal((0, 1), (Player.diamondCount, Player.partsCount));

        (int, int) Buy(int purse, string answer)
        {
            Player.diamondCount = purse;
            if (inPopUp && !game.IsShown(PopUp))
                Describe(game, tile);
            game.Click((inPopUp ? PopUp : tile) + "/btn_diamond");
            // The question is asked only when the purse covers the price; one diamond short, a
            // different message box takes the answer.
            if (purse == price)
                Assert.Equal($"Spend {price} diamonds on {name}?", game.TextOf("MessageBoxWindow/detail"));
            game.Answer(answer, twice: purse == price && answer == "OkBtn");
            return (Player.diamondCount, Player.partsCount);
        }
    }

    [Fact]
    public void AQuestionThatWasSweptAwayIsNotAnsweredByTheNextNotice()
    {
        using GameDriver game = InShop();
        game.Click("RareEgg/btn_diamond");
        // Removes the question without an answer. The next box has the same OK button, which must
        // not run the purchase left waiting.
        UIManager.Instance.RemoveAll();

        MessageBoxCtrl.Instance.ShowBox("Something else");
        game.Answer("OkBtn");

        Assert.Equal(Purse, Player.diamondCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSupremeEggIsFreePastItsLevelOnceForEachCooldown(bool inPopUp)
    {
        using GameDriver game = InBattle();
        CountGrantsOf(OfferType.SpecialChest);
        Tune(T_config.NAME.best_chest_open, Level);
        game.OpenShop();
        Assert.False(game.IsShown("SupremeEgg/btn_free"));
        // The player's level has to be above the setting: at 19 the egg stays locked, at 18 it is
        // free.
        Tune(T_config.NAME.best_chest_open, Level - 1);
        ShopCtrl.Instance.Refresh();
        game.RunFor(0.5);

        if (inPopUp)
            Describe(game, "SupremeEgg");
        game.DoubleClick(inPopUp ? "btn_sp_free" : "SupremeEgg/btn_free");
        game.TakeChest();
        Assert.Equal((Purse, 1), (Player.diamondCount, Player.partsCount));

        // Marks the ordinary egg as just taken, so that the red dot has to count seconds: it
        // reports the nearest offer, here the ordinary egg's cooldown times 60.
        Player.AddShopData(new ShopData(Config.shop[OfferType.FreeChest].Goods_id, TimeTool.GetServerTimeStamp(), 1));
        Assert.Equal(Config.shop[OfferType.FreeChest].Free_goods_CD * 60, ShopCtrl.Instance.CheckRedDot());
        game.Pass(Config.shop[OfferType.SpecialChest].Free_goods_CD - 1);
        Assert.False(game.IsShown("SupremeEgg/btn_free"));
        // Taken afresh, the ordinary egg is out of the way again, and the supreme egg's last
        // minute is now the shortest wait.
        Player.AddShopData(new ShopData(Config.shop[OfferType.FreeChest].Goods_id, TimeTool.GetServerTimeStamp(), 1));
        Assert.InRange(ShopCtrl.Instance.CheckRedDot(), 1, 60);
        game.Pass(minutes: 1);
        Assert.True(game.CanClick("SupremeEgg/btn_free"));
    }

    [Fact]
    public void OfflineTheFreeSupremeEggIsRefusedAndItsCooldownDoesNotStart()
    {
        using GameDriver game = InBattle(options: Offline);
        Tune(T_config.NAME.best_chest_open, 1);
        game.OpenShop();

        game.Click("SupremeEgg/btn_free");

        Assert.Equal(Config.tips.Text(T_tips.UID.tips_free_chest_offline), game.TextOf("MessageBoxWindow/detail"));
        // A last time of 0 shows that the refused claim left no trace in the record.
        Assert.Equal((0, 0), (RecordOf(OfferType.SpecialChest).lasttime, Player.partsCount));
    }

    [Fact]
    public void AReusedPopUpDoesNotGiveTheLockedSupremeEggAway()
    {
        using GameDriver game = InShop();
        Describe(game, "FreeEgg");

        ShopDescPopCtrl.Instance.ShowData(Config.shop[OfferType.SpecialChest]);
        // The button is hidden, so it is invoked directly: a handler left over from the free egg
        // must not hand out the locked one.
        game.Find(PopUp + "/btn_free").Require<Button>().Invoke();

        Assert.False(IsChestShown);
        string[] buttons = ["btn_free", "btn_sp_free", "btn_diamond"];
        Assert.Equal(["btn_diamond"], buttons.Where(name => game.IsShown($"{PopUp}/{name}")));
    }

    private static void Describe(GameDriver game, string tile)
    {
        game.RunFor(0.5);
        game.Click(tile + "/btn_info");
        game.RunFor(0.3);
    }
}
