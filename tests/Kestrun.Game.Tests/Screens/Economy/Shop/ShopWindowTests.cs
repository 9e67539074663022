/*
 * Checks the shop window as a whole: the free diamonds and their video, closing the shop at
 * awkward moments, tiles without a table row, and the layout at several window shapes. The tests
 * start from InBattle when tables, timers or the window size must be set before the shop opens,
 * and from InShop otherwise. Rewards are judged by what the player owns afterwards, so they count
 * even when the window that asked for them is gone.
 */
using static Kestrun.Game.Tests.Screens.Economy.ShopGame;

namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class ShopWindowTests
{
    private const string FreeDiamonds = "FreeDiamonds/btn_free";

    private static int Gift => Config.config.Int(T_config.NAME.shop_free_diamond);

    [Fact]
    public void FreeDiamondsArePaidForAWholeVideoAndThenCoolDown()
    {
        using GameDriver game = InShop();
        T_shop offer = Config.shop[OfferType.FreeDiamonds];
        game.Click(FreeDiamonds);
        // Leaving the video early must pay nothing and must not use up the offer, which the next
        // click takes again.
        game.Click("RewardVideoCard/Leave");
        Assert.Equal(Purse, Player.diamondCount);

        game.DoubleClick(FreeDiamonds);
        game.WatchVideo();
        // The button is blocked just after the reward and comes back within five seconds; by then
        // the cooldown runs, so clicking it starts no video.
        Assert.False(game.CanClick(FreeDiamonds));
        game.WaitFor(FreeDiamonds, seconds: 5);
        game.Click(FreeDiamonds);

        Assert.False(game.IsShown("RewardVideoCard"));
        Assert.Equal((Purse + Gift, offer.DailyAvailable - 1), (Player.diamondCount, RecordOf(OfferType.FreeDiamonds).daytime));
        game.Pass(offer.Free_goods_CD);
        Assert.True(game.IsShown(FreeDiamonds + "/Ready"));
    }

    [Fact]
    public void HidingTheShopUnderFlyingDiamondsLiftsItsMaskAndStopsItsTimers()
    {
        using GameDriver game = InBattle();
        Config.UIItem[T_UIItem.UID.SHOP_VIEW].ClearLevel = 1;
        // Counted before the shop opens, so that any timer the shop leaves behind after closing
        // raises the number.
        int timers = TimerManager.instance.Count;
        game.OpenShop();
        game.Click(FreeDiamonds);
        game.WatchVideo();

        // Closes while the diamonds are still in flight. A mask left behind would block the back
        // button after reopening, and the gift must be paid although its flight was cut short.
        ShopCtrl.Instance.Close();
        Assert.InRange(TimerManager.instance.Count, 0, timers);
        game.OpenShop();

        Assert.True(game.CanClick("ShopView/btn_back"));
        Assert.Equal(Purse + Gift, Player.diamondCount);
    }

    [Fact]
    public void ARewardForAnotherPlacementGrantsNothing()
    {
        using GameDriver game = InShop();
        game.Click(FreeDiamonds);

        // Reports a finished video for the box placement while the shop waits for its own, so the
        // waiting reward must not be triggered.
        CoreMgr.RewardVideo!.actionForSdkRewardDidGiven(ADClass.BOX, "");

        Assert.Equal(Purse, Player.diamondCount);
    }

    [Fact]
    public void OffersWithoutARowAreHidden()
    {
        using GameDriver game = InBattle();
        foreach (int offer in new[] { OfferType.FreeDiamonds, OfferType.SpecialChest, OfferType.FirstPack })
            Config.shop.itemData.Remove(offer);
        game.ExpectError("T_shop");

        game.OpenShop();

        string[] tiles = ["FreeDiamonds", "SupremeEgg", "Pack2", "RareEgg"];
        // The rare egg keeps its row and must still show, which proves that the shop opened
        // despite the missing ones.
        Assert.Equal(["RareEgg"], tiles.Where(game.IsShown));
    }

    [Fact]
    public void TheWaitingPanelCyclesItsDots()
    {
        using GameDriver game = InBattle();
        ADLoadingPanelCtrl.Instance.OpenWindow();
        game.RunFor(0.5);

        HashSet<string> texts = [];
        // Reads the text before each frame for one second of game time; the set keeps the
        // different ones, of which there are four.
        for (int frame = 0; frame < Time.FramesPerSecond; frame++, game.Tick())
            texts.Add(game.TextOf("ADLoadingPanel/Text"));

        Assert.Equal(4, texts.Count);
    }

    [Theory]
    [InlineData(FreeDiamonds)]
    [InlineData("FreeEgg/btn_free")]
    [InlineData("Cards/Card1/btn_free")]
    public void AVideoThatOutlastsTheShopIsStillPaid(string button)
    {
        using GameDriver game = InBattle();
        CountGrantsOf(OfferType.FreeChest);
        // A record of an earlier take, long ago and with one use left, makes the egg cost a video;
        // without it the first one would be a gift.
        Player.AddShopData(new ShopData(Config.shop[OfferType.FreeChest].Goods_id, 1, 1));
        game.OpenShop();
        if (button.StartsWith("Cards", StringComparison.Ordinal))
            game.ScrollToCards();
        game.Click(button);

        ShopCtrl.Instance.Close();
        game.WatchVideo();
        game.RunFor(3);

        bool[] gains = [Player.diamondCount > Purse, Player.partsCount > 0, Player.technologyBagData.Count > 0];
        // Exactly one of the three may grow, so the closed shop neither loses the reward nor pays
        // that of another offer.
        Assert.Single(gains, gained => gained);
    }

    /// <summary>Each shape opens the list at a section's title, and points up to the cards only while none shows.</summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 800, true)]
    [InlineData(2560, 1080, false)]
    public void TheShopOpensWithNoTileCutUnderItsAwning(int width, int height, bool cardsShow)
    {
        using GameDriver game = InBattle();
        game.Resize(width, height);
        game.OpenShop();

        // Screen Y grows upwards, so the awning's Min.Y is its lower edge and the highest line at
        // which a tile can be seen. A tile is cut when that line runs between its bottom and its
        // top.
        float seenTop = game.Find("ShopView/Awning/Stripes1").Require<Placement>().ScreenRect.Min.Y;
        string[] cut = [.. game.Find("ShopView/List/Viewport/Content").GetAllInChildren<OfferTile>()
            .Select(tile => (tile.Owner.Name, Area: tile.Owner.Require<Placement>().ScreenRect))
            .Where(tile => tile.Area.Min.Y < seenTop && tile.Area.Max.Y > seenTop)
            .Select(tile => tile.Name)];
        Assert.Empty(cut);
        // A card shows as soon as its bottom edge lies below that line.
        Assert.Equal(cardsShow, game.Find("Cards/Card1").Require<Placement>().ScreenRect.Min.Y < seenTop);
        Assert.Equal(!cardsShow, game.IsShown("Supplies/Above/More"));
    }
}
