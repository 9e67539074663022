/*
 * Plays the tutorial guides in a driven game and checks when they open, what they block and when
 * they end without a step. Before and During prepare a save at a given level, GuideFollower
 * carries out the steps that a guide shows, and GameDriver clicks, waits and lets time pass.
 * Guides that do not come by themselves are set off through Offer or ChargeSkill. Most tests first
 * wait for the wave, then compare the guide's state, the battle's pause or the player's holdings
 * before and after.
 */
using static Kestrun.Game.Tests.Guide.TutorialGame;
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Tests.Guide;

public sealed class GuideWindowTests
{
    /// <summary>The first level on which the skill can be cast.</summary>
    private const int SkillLevel = 6;

    /// <summary>
    /// Left alone, a page takes 1.5 seconds; tapped as often as the test polls, it still takes
    /// about 0.2.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5)]
    [InlineData(true, 0.2)]
    public void TheFirstComicPlaysByItselfOrHurriedAndAgainUntilItWasSeenToTheEnd(bool taps, double pageSeconds)
    {
        using var game = GameDriver.Start();
        game.RunFor(6);
        // The comic has not been seen to its end, so it must play again after the restart. The
        // pages are fetched afterwards, because they belong to the new run's view.
        game.Restart();
        FadeGroup[] steps = GuideCtrl.Instance.mainView!.guidePerfab.comic_1.go_step;
        double start = Time.Now;
        var hints = new HashSet<(bool OnLastPage, string Hint)>();

        game.WaitUntil(() =>
        {
            // The hint is read before the tap, so it is paired with the page it was shown on. The
            // set keeps one entry for each pairing, and a hint on the wrong page would add a
            // third.
            if (game.IsShown("comic_1/Hint"))
                hints.Add((steps[^1].Owner.ActiveSelf, game.TextOf("comic_1/Hint")));
            if (taps)
                game.Click("comic_1/btn_click");
            return game.IsShown("LevelstartView");
        });

        Assert.InRange((Time.Now - start) / steps.Length, pageSeconds - 0.05, pageSeconds + 0.1);
        Assert.True(Player.isOpenGuide(GuideType.level_Comic_1));
        Assert.Equal([(false, "Click to hurry"), (true, "Click to go on")], hints.Order());
    }

    [Fact]
    public void TheQuitBoxHoldsTheComicUntilItIsAnswered()
    {
        using var game = GameDriver.Start();
        FadeGroup[] pages = GuideCtrl.Instance.mainView!.guidePerfab.comic_1.go_step;
        // Pages stay active once they have appeared, so this count shows how far the comic has
        // come.
        int Seen() => pages.Count(page => page.Owner.ActiveSelf);
        game.RunFor(1);

        game.Escape();
        game.WaitFor("NotBtn", 1);
        int seen = Seen();
        // Twenty seconds would be enough for 13 pages at the usual pace, but none may appear
        // behind the box.
        game.RunFor(20);
        Assert.Equal(seen, Seen());
        game.Click("NotBtn");

        Assert.True(GuideFollower.IsGuideOpen);
        // The time allowed is that of the whole comic, though a part of it has been seen already.
        game.WaitFor("LevelstartView", pages.Length * 1.5);
        Assert.Equal(pages.Length, Seen());
    }

    [Fact]
    public void AStepTakesClicksAndTheWheelFromTheWindowBeneathButNotFromTheQuitBox()
    {
        using GameDriver game = Before(14, GuideType.level_Shop).Start();
        var guide = new GuideFollower(game);
        guide.DoStep();
        Vector2 back = game.Find("ShopView/btn_back").Position.XY();

        // This click falls between two steps and the next one on a waiting step. Either would
        // leave the shop if it reached the back button, and the wheel would move the list and with
        // it the target.
        game.Click(back);
        Vector2 freeChest = guide.WaitForStep().Gesture.From;
        game.Click(back);
        game.Wheel(new Vector2(960, 540), 10);
        game.RunFor(1);
        Assert.Equal(freeChest, guide.WaitForStep().Gesture.From);

        game.Escape();
        game.WaitFor("NotBtn", 1);
        // The quit box lies above the guide and must get its click. The step beneath is still
        // there afterwards and leads to the chest's result.
        game.Click("NotBtn");
        guide.DoStep();
        Assert.True(game.IsShown("ShopChestResultView"));
    }

    [Fact]
    public void TheShopVisitHoldsTheWaveWhileThePlayerReadsTheRewardAndTheShop()
    {
        using GameDriver game = Before(14, GuideType.level_Shop).Start();
        new GuideFollower(game).Finish(GuideType.level_Shop);
        game.WaitUntil(() => Runner.GetMonster.Count > 0, 5);
        // The monsters' places are the measure of the pause: they are compared after the shop, the
        // reward and the shop again have been left open for two minutes in all.
        Vector3[] places = [.. Runner.GetMonster.Select(monster => monster.Owner.Position)];

        game.RunFor(60);
        // The condition also acts: it presses the chest button whenever that can be clicked, until
        // the result can be confirmed.
        game.WaitUntil(() =>
        {
            if (game.CanClick("btn_Chest"))
                game.Click("btn_Chest");
            return game.CanClick("ShopChestResultView/btn_confirm");
        });
        game.RunFor(30);
        game.Click("ShopChestResultView/btn_confirm");
        game.RunFor(30);
        Assert.Equal(places, Runner.GetMonster.Select(monster => monster.Owner.Position));
        Assert.Equal(14, Player.curLevel);

        game.Click("ShopView/btn_back");
        game.WaitForWave();
        // Leaving the shop resumes the same wave and does not finish the level.
        Assert.False(game.IsShown("LevelfinishView"));
    }

    [Fact]
    public void TheAutoMergeGuidePressesItsButtonOnce()
    {
        using GameDriver game = Before(21, GuideType.level_Auto).OnCell(0).OnCell(1).Start();

        new GuideFollower(game).Finish(GuideType.level_Auto);

        // The pattern asks for exactly one turret, of level 2: the two on the cells have merged.
        game.WaitUntil(() => Turrets is [{ getNowLevel: 2 }]);
    }

    [Fact]
    public void TheSkillGuideWaitsForAKillWithNoWindowInTheWay()
    {
        using GameDriver game = Before(SkillLevel, GuideType.level_Skill).Start();
        game.CloseUntilBare();
        game.WaitForWave();
        OptionCtrl.Instance.OpenWindow();

        // A charge that completes while the options are open must not bring up the guide. The test
        // charges again after closing them, since the guide looks for its moment at a charge.
        ChargeSkill();
        Assert.False(GuideFollower.IsGuideOpen);

        OptionCtrl.Instance.Close();
        ChargeSkill();
        Assert.True(GuideFollower.IsGuideOpen);
    }

    [Fact]
    public void ASkillCastByHandAsItChargesLeavesItsGuideToTheNextCharge()
    {
        using GameDriver game = Before(SkillLevel, GuideType.level_Skill).Start();
        game.CloseUntilBare();
        game.WaitForWave();

        // The button is held down while the skill charges, so letting go casts it before the guide
        // can point at it. A cdTime of 0 proves that the charge was spent.
        game.Press("MainFightView/jineng/go_click");
        ChargeSkill();
        game.Release();
        game.RunFor(1);
        Assert.Equal((false, 0.0), (GuideFollower.IsGuideOpen, Player.useSkillInfo!.cdTime));

        ChargeSkill();
        Assert.True(GuideFollower.IsGuideOpen);
    }

    /// <summary>
    /// A guide whose last step would point at a control that cannot act, as the player lacks what it needs or has done it by
    /// hand already, is over before its first step: the player opens the card and presses its button, then the guide's moment
    /// comes.
    /// </summary>
    [Theory]
    [InlineData(GuideType.level_Turret, 10, null, null)]
    [InlineData(GuideType.level_15, 15, null, null)]
    [InlineData(GuideType.level_turret, 18, null, null)]
    [InlineData(GuideType.level_Science, 50, null, null)]
    [InlineData(GuideType.level_Turret, 10, "go_content2/go_btn", "TurretUpLevelView/go_upLevelBtn")]
    [InlineData(GuideType.level_15, 15, "go_content1/go_btn", "ToolUpLevelView/go_UpLevelBtn")]
    [InlineData(GuideType.level_turret, 18, "go_content3/prefab_TowerItem[1]/go_btn", "TurretUpLevelView/go_activeBtn")]
    public void AGuideToWhatThePlayerLacksOrHasDoneByHandShowsNoStepAndSpendsNothing(
        GuideType type, int level, string? card, string? button)
    {
        using GameDriver game = Before(level, type).Start();
        // Without a card the player simply lacks the goods. With one, the goods are given and used
        // by hand first, so that the guide has nothing left to show.
        if (card is not null)
        {
            game.WaitForWave();
            game.GiveWhatItLeadsTo(type);
            game.Click("MainFightView/turret");
            game.WaitFor(card);
            game.Click(card);
            game.WaitFor(button!);
            game.Click(button!);
            game.CloseUntilBare();
        }
        // Taken after the upgrade by hand, so that only what the guide itself spends would make a
        // difference.
        string[] holdings = Holdings();
        // The science guide comes before the wave, so waiting for the wave here would wait behind
        // it.
        if (type != GuideType.level_Science)
            game.WaitForWave();
        Offer(type);

        int steps = 0;
        new GuideFollower(game) { BeforeStep = _ => steps++ }.Finish(type);
        game.WaitForWave();

        // Finish returned although BeforeStep was not called once: the guide counts as done
        // without having shown anything.
        Assert.Equal(0, steps);
        Assert.Equal(holdings, Holdings());
    }

    [Fact]
    public void TheBuilderUpgradedByHandAfterTheGiftEggIsNotGuidedToItAgainWhenTheLevelIsWon()
    {
        using GameDriver game = Before(14, GuideType.level_Shop, GuideType.level_15).OnSlot(0).Start();
        var guide = new GuideFollower(game);
        guide.Finish(GuideType.level_Shop);
        game.CloseUntilBare();
        game.Click("MainFightView/turret");
        game.WaitFor("go_content1/go_btn");
        game.Click("go_content1/go_btn");
        game.WaitFor("ToolUpLevelView/go_UpLevelBtn");
        game.Click("ToolUpLevelView/go_UpLevelBtn");
        game.CloseUntilBare();
        // The upgrade by hand took effect, which is what makes the later guide pointless.
        Assert.Equal(2, Player.towerData.buildLevel);

        int steps = 0;
        // Attached only now, so the steps of the shop guide are not counted.
        guide.BeforeStep = _ => steps++;
        game.WaitUntil(() =>
        {
            // While a guide is being followed, Update returns true and nothing else is done.
            // Otherwise the game is played on until monsters of level 15 walk with no window or
            // pause in the way.
            if (guide.Update())
                return false;
            if (Player.curLevel == 15 && UIManager.Instance.GetIsMainShow() && !Runner.isGameStop && Runner.GetMonster.Count > 0)
                return true;
            game.PlayOn();
            return false;
        }, seconds: 300, "the next wave");

        // Zero steps alone could mean that the guide is still to come, so it must also be recorded
        // as done.
        Assert.Equal((0, true), (steps, Player.isOpenGuide(GuideType.level_15)));
    }

    [Fact]
    public void AGuideWhoseUpgradeCannotBeMadeOnTheWayEndsBeforeItPointsThere()
    {
        using GameDriver game = Before(15, GuideType.level_15).Start();
        game.WaitForWave();
        game.GiveWhatItLeadsTo(GuideType.level_15);
        Offer(GuideType.level_15);
        var guide = new GuideFollower(game);
        guide.DoStep();

        // The card is spent after the first step, when the guide has already opened the turret
        // window. The guide must notice within two seconds, and the player closes that window
        // himself.
        DataUtil.UseGoodsCount(ItemId.BuilderCard, 1);

        game.WaitUntil(() => !GuideFollower.IsGuideOpen, 2);
        Assert.Null(GuideFollower.Spotlight);
        game.Click("TurretView/go_escbutton");
        game.WaitForWave();
        Assert.Equal(1, Player.towerData.buildLevel);
    }

    /// <summary>
    /// The pairs sit on the limits: level_15 is offered up to level 16 and level_turret up to 27,
    /// while level_Double starts at 11.
    /// </summary>
    [Theory]
    [InlineData(GuideType.level_15, 16, true)]
    [InlineData(GuideType.level_15, 17, false)]
    [InlineData(GuideType.level_turret, 27, true)]
    [InlineData(GuideType.level_turret, 28, false)]
    [InlineData(GuideType.level_Double, 10, false)]
    [InlineData(GuideType.level_Double, 11, true)]
    public void SomeGuidesAreOfferedOnlyWithinTheirLevels(GuideType type, int level, bool isOffered)
    {
        using GameDriver game = Before(level, type).Start();
        game.WaitForWave();
        game.GiveWhatItLeadsTo(type);

        Offer(type);

        Assert.Equal(isOffered, GuideFollower.IsGuideOpen);
    }

    [Fact]
    public void AControlThatIsOutOfViewIsScrolledTo()
    {
        using GameDriver game = Before(10, GuideType.level_Turret).Start();
        game.WaitForWave();
        game.GiveWhatItLeadsTo(GuideType.level_Turret);
        Runner.CheckGameOverGuide();
        var guide = new GuideFollower(game);
        guide.DoStep();
        // Gives the window time to settle before the list is moved by hand.
        game.RunFor(2);
        ScrollView list = game.Find("TurretView/go_maincontent").Require<ScrollView>();

        // Sends the list to one end, away from the card that the step points at. The guide has to
        // bring it back before WaitForStep can report a usable target.
        list.VerticalPosition = 0;

        Rect card = guide.WaitForStep().Target!.ScreenRect;
        // The share of the card's height inside the viewport; at least 95 percent must show.
        Assert.InRange(card.Intersect(list.Viewport.ScreenRect).Height / card.Height, 0.95, 1);
    }

    [Fact]
    public void AWindowWithoutAGuideClosesItselfAndLetsTheBattleGoOn()
    {
        using GameDriver game = Before(2).Start();
        game.WaitForWave();
        int closings = 0;
        GuideCtrl.Instance.OpenWindow();
        GuideCtrl.Instance.ColseCallBack = () => closings++;

        // The window gives up after about five seconds: at 4.9 it still holds the battle, at 5.2
        // it has closed and called back once.
        game.RunFor(4.9);
        Assert.True(Runner.isGameStop);
        game.RunFor(0.3);

        Assert.Equal((1, false), (closings, Runner.isGameStop));
    }

    [Fact]
    public void AGuideAtRestAllocatesNothing()
    {
        using GameDriver game = During(GuideType.level_1, level: 1, step: 6).OnCell(0, level: 2).OnCell(1, level: 2).Start();
        GuideSpotlight step = new GuideFollower(game).WaitForStep();
        Assert.NotNull(step.Gesture.To);
        // Lets the opening movements and first-use allocations pass, so that only the resting
        // state is measured.
        game.RunFor(6);

        // The counter covers this thread alone, and the loop ticks the runtime directly, which
        // keeps the driver's own work out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            game.Runtime.Tick();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TheHelpPagesTurnAndTheLayerCallsBackOnce()
    {
        using GameDriver game = Before(2).Start();
        game.WaitForWave();
        GuideMainView help = Open<GuideMainView>();
        game.Click("GuideMainView/BtnFirst");
        game.Click("GuideMainView/BtnNext");
        Assert.True(game.IsShown("tap3") && !game.IsShown("tap1"));
        game.Click("GuideMainView/BtnClose");
        // Showing the window again starts from its first page, not from the one where it was
        // closed.
        help.SetShow(true);
        Assert.True(game.IsShown("tap1") && !game.IsShown("BtnClose"));

        int calls = 0;
        GuideLayer layer = Open<GuideLayer>();
        layer.SelCall = () => calls++;
        game.Click("GuideLayer/CloseButton");
        // A second close after the button's must not run SelCall again.
        layer.CloseClickBtn();
        Assert.Equal((1, false), (calls, game.IsShown("GuideLayer")));
    }

    /// <summary>The save of the player's turrets and goods.</summary>
    private static string[] Holdings() =>
    [
        $"{Player.partsCount}",
        .. ((string[])["TOWERDATA", "GOODSDATA", "technologyBagData", "technologyShowData"]).Select(key => Preferences.GetString(key)),
    ];

    /// <summary>
    /// Fills the charge of the player's skills and then calls CdCallBack, since setting the values
    /// alone would not announce the change.
    /// </summary>
    private static void ChargeSkill()
    {
        Player.skilldata.list.ForEach(skill => skill.cdTime = SkillInfo.FullCharge);
        Player.CdCallBack(SkillInfo.FullCharge);
    }

    /// <summary>Offers a guide that follows a win or an event. One that precedes a wave comes by itself.</summary>
    private static void Offer(GuideType type)
    {
        GuideCtrl.Instance.CheckShowGuideEnd(Config.guide[type]);
        GuideCtrl.Instance.CheckSpecialGuide(type);
    }

    /// <summary>
    /// Opens a window without going through a controller or a configuration row. The type's name
    /// must match a template in the guide bundle, and the load must succeed, as its result is used
    /// unchecked. UIData is set before InitPosition, OnShow and SetShow run, so the row is there
    /// for them to read.
    /// </summary>
    private static T Open<T>() where T : UIBaseWindow, new()
    {
        SceneObject template = CoreMgr.assetBundle.LoadGameObject(BundleName.WindowPrefix + "guide", typeof(T).Name)!;
        T view = template.Clone(UIManager.Instance.GetMainLayer).Add<T>();
        view.UIData = new T_UIItem { Type = 2, ClearLevel = 1 };
        view.InitPosition();
        view.OnShow();
        view.SetShow(true);
        return view;
    }
}
