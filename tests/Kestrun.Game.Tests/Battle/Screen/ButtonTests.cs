/*
 * Drives the battle screen through its buttons and checks what opens, what stays locked and what
 * the purse and badges show. Each test starts its own game with At, whose arguments set the level,
 * the best level and the guides in force. Input goes in as clicks on named objects or screen
 * points, or as direct calls to the controllers where the game itself would act. Results are read
 * back from UIManager and from the visible objects and texts.
 */
using static Kestrun.Game.Tests.Battle.ScreenGame;
using Window = Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Game.Tests.Battle;

public sealed class ButtonTests
{
    /// <summary>
    /// With these guides in force the turret, shop, technology and double buttons start locked, and
    /// several menu entries are hidden.
    /// </summary>
    private static readonly int[] FirstGuides = [1, 2, 14, 16];

    [Theory]
    [InlineData("Maincontrollpanel/turret", Window.TURRET_VIEW)]
    [InlineData("shopbutton", Window.SHOP_VIEW)]
    [InlineData("keji", Window.TECHNOLOGYSHOW_VIEW)]
    [InlineData("shijie", Window.MAP_VIEW)]
    [InlineData("addoubleattack", Window.DOUBLEATTACT_VIEW)]
    [InlineData("addoubleincome", Window.DOUBLEGOLD_VIEW)]
    [InlineData("functionobject", Window.OPTION_VIEW)]
    [InlineData("functionobject (1)", Window.MISSION_VIEW)]
    [InlineData("functionobject (2)", Window.SIGNIN_VIEW)]
    [InlineData("functionobject (3)", Window.RANK_VIEW)]
    [InlineData("functionobject (4)", Window.LLIBRARY_VIEW)]
    public void EachButtonOpensItsWindow(string button, Window window)
    {
        using var game = At(4);
        // These entries sit in the slide-out menu, so it has to be opened and given time to slide
        // before one can be clicked.
        if (button.StartsWith("functionobject"))
        {
            game.Click("gengduo");
            game.RunFor(0.3);
        }

        game.Click("MainFightView/" + button);

        Assert.True(UIManager.Instance.GetIsShow(window));
        // Holds for the menu entries too: opening a window must put the menu away.
        Assert.False(game.IsShown("extrafunction/hide"));
    }

    [Fact]
    public void ALockedButtonIgnoresThePlayerButNotTheTutorial()
    {
        using var game = At(4, guides: FirstGuides);
        string[] locked = ["Maincontrollpanel/turret", "shopbutton", "keji", "addoubleattack", "addoubleincome"];
        foreach (string button in locked)
        {
            game.ClickOver(button);
            Assert.True(game.IsShown(button + "/go_lock"));
            // The main screen still being on top shows that the click opened nothing; the button's
            // name is the failure message.
            Assert.True(UIManager.Instance.GetIsMainShow(), button);
        }
        Assert.All(
            ["Autocompose", "functionobject (1)", "functionobject (2)", "functionobject (3)", "gengduo/redpoint", "GmButton"],
            hidden => Assert.False(game.IsShown(hidden)));

        // ModelClick goes past the lock: the auto merge button is hidden here, yet the boost
        // starts.
        MainFightCtrl.Instance.ModelClick(MainFightCtrl.AutoMergeKey);
        Assert.True(Player.CheckIsInCompositeDouble());

        MainFightCtrl.Instance.ShowSignInItem(true);
        Assert.True(game.IsShown("gengduo/redpoint"));
        // Showing the item lifts its lock, so the same button that ignored the click above now
        // opens its window.
        MainFightCtrl.Instance.ShowTurrentItem(true);
        game.Click("Maincontrollpanel/turret");
        Assert.True(UIManager.Instance.GetIsShow(Window.TURRET_VIEW));
    }

    [Fact]
    public void PassingAGuidesLevelUnlocksItsFeatureUnlessTheGuideIsASpecialOne()
    {
        using var game = At(4, best: 15, guides: FirstGuides);

        // A best level of 15 has passed the shop's guide, but double attack stays locked in spite
        // of it.
        Assert.False(game.IsShown("shopbutton/go_lock"));
        Assert.True(game.IsShown("addoubleattack/go_lock"));
    }

    [Fact]
    public void TheMenuTakesTheSkillButtonsPlaceUntilAClickBesideIt()
    {
        using var game = At(4);
        // The entries exist while the menu is closed, so the test asks whether they can be
        // clicked, not whether they are found.
        Assert.False(game.CanClick("functionobject"));

        game.Click("gengduo");
        game.WaitFor("functionobject (4)", 1);
        Assert.False(game.IsShown("jineng"));

        game.Click(new Vector2(20, 20));
        game.RunFor(0.3);
        Assert.False(game.CanClick("functionobject"));
        Assert.True(game.CanClick("jineng/go_click"));
    }

    [Fact]
    public void NothingOverTheRoadOrTheGridTakesThePointer()
    {
        using var game = At(4);
        game.Click("create");
        game.RunFor(1);

        // Probes a grid of points 10 apart. The outer columns, left of 400 and right of 1520,
        // start at 310 instead of 0, which leaves the two corners with buttons out of the sweep.
        for (int x = 190; x <= 1730; x += 10)
        {
            for (int y = x is >= 400 and <= 1520 ? 0 : 310; y <= 930; y += 10)
                Assert.Null(Pointers.HitAt(new Vector2(x, y)));
        }
    }

    [Fact]
    public void TheTurretBadgeComesWithAnAffordableUpgradeAndANewTurretOutranksIt()
    {
        const string Badge = "turret/Image/Text";
        using var game = At(9);
        Assert.False(game.IsShown(Badge));

        // Grants exactly the needed count of each cost, the least that makes the upgrade
        // affordable.
        Player.towerData.towerInfos[0].UpLeveNeedGoods().ForEach(cost => DataUtil.AddGoodsCount(cost.id, cost.needCount));
        Assert.Equal((true, "upgrade"), (game.IsShown(Badge), game.TextOf(Badge)));
        Rect tag = game.Find("turret/Image").Require<Placement>().ScreenRect;
        // An empty intersection means the badge does not cover the button it belongs to.
        Assert.True(tag.Intersect(game.Find("Maincontrollpanel/turret").Require<Placement>().ScreenRect).IsEmpty);

        // Already announced, a family is not unlocked by the arrival of its card.
        TowerInfo locked = Player.towerData.list.FindLast(family => family.quality == 2)!;
        locked.isShowNew = true;
        // A single card of the locked family is enough, and the text changes although the upgrade
        // is still affordable.
        DataUtil.AddGoodsCount(locked.UpLeveNeedGoods()[0].id, 1);
        Assert.Equal("new turret", game.TextOf(Badge));
    }

    [Fact]
    public void ThePursePopsOnAGainOnlyAndTurnsRedBelowThePrice()
    {
        using var game = At(4);
        game.RunFor(2);
        Label amount = game.Find("topTxt").Require<Label>();

        // The purse starts at 20, so 4 is left; spending must not play the gold animation.
        Player.SubGoldCount(16);
        Assert.Equal(("4", false), (amount.Text, game.IsShown("prefab_GoldAnima")));
        Assert.True(amount.Color is { R: 1, G: < 0.5f });

        // Opens the screen a second time on purpose: one gain must still give a single gold
        // animation, as checked below.
        MainFightCtrl.Instance.OpenWindow();
        Player.AddGoldCount(1230);
        // 4 + 1230 = 1234, shortened to two decimals.
        Assert.Equal(("1.23K", Color.White), (amount.Text, amount.Color));
        Assert.Single(UIManager.Instance.GetMainLayer.Children, child => child.ActiveSelf && child.Name == "prefab_GoldAnima");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OfflineGoldIsCountedUpInTwoHalvesEvenWithoutItsAnimation(bool isTemplateMissing)
    {
        using var game = At(4);
        if (isTemplateMissing)
        {
            // This mode loads no templates.
            game.ExpectError("GoldAnima");
            AppConst.WorkMode = AppConst.WorkModeDef.Editor;
        }

        MainFightCtrl.Instance.ShowOfflineGoldAni(7);
        // Set back straight after the call, because WorkMode is static and would otherwise carry
        // over into later loads and tests.
        AppConst.WorkMode = AppConst.WorkModeDef.Release;
        Assert.Equal(!isTemplateMissing, game.IsShown("prefab_OfflineGoldAnima"));
        game.RunFor(0.7);
        // Half of 7 in whole numbers is 3, so the purse goes 20, 23, 27; the second part carries
        // the remainder and nothing is lost.
        Assert.Equal("23", game.TextOf("topTxt"));
        game.RunFor(2);
        Assert.Equal("27", game.TextOf("topTxt"));
    }

    [Fact]
    public void TheNewMonsterCardSlidesOutAndBackAndIsNotShownOnAReplay()
    {
        using var game = At(4);
        game.Click("go_shrinkObject");
        game.RunFor(0.3);
        Assert.Equal("Pincher", game.TextOf("la_monstername"));
        // The card's right edge has to lie inside the canvas, so it has slid out in full.
        Assert.True(Placement.Of(game.Find("go_spreadObject")).ScreenRect.Max.X < Canvas.Width);

        game.Click(new Vector2(20, 20));
        game.WaitFor("go_shrinkObject", 1);

        // A best level beyond the one being started makes it a replay.
        Player.maxLevel = 5;
        CoreMgr.events.DispatchEvent(EventMsg.LEVEL_START);
        Assert.False(game.IsShown("newmonsterobject"));
    }
}
