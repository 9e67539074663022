/*
 * Checks the turret collection and the upgrade windows for turrets and for the builder tool.
 * OpenCollection starts a wave and opens the collection, Hold sets the cards and parts a player
 * has, and OpenCard opens one family's window. Tests then click, or call the guide's hooks
 * directly, and compare Holdings with the Cost read beforehand. Level, cards and parts are
 * compared as one tuple, so a purchase that changes only some of them fails. Some tests alter
 * Config rows after the wave has started.
 */
using Kestrun.Game.Tests.Battle;
using Kestrun.Game.Tests.Framework;
using static Kestrun.Game.Tests.Battle.Battlefield;

namespace Kestrun.Game.Tests.Screens.Progression;

public sealed class TurretWindowTests
{
    private const int Rattler = SavedGame.FirstKind;
    private const int Longshot = 102;
    /// <summary>
    /// The builder has its own window, ToolUpLevelView, and its button is go_UpLevelBtn with a
    /// capital U. Turrets use go_upLevelBtn, so the two paths are easily confused.
    /// </summary>
    private const int Builder = ItemId.BuilderCard;
    private const int Level = 12;

    private static int PartsPerDiamond => Config.config.Int(T_config.NAME.diamond_change_part);

    [Fact]
    public void ADoubleClickBuysOneLevelWhichIsSavedAndReachesTheBattle()
    {
        using GameDriver game = OpenCollection(new SavedGame(Level).OnSlot(0));
        long damage = Runner.GetMapTurret()[0].atkHurt;
        (int cards, int parts) = Cost(Rattler);
        // Ten times the cost would pay for a second level too, so 9 times the cost left at the end
        // proves a single purchase.
        Hold(Rattler, cards * 10, parts * 10);
        OpenCard(game, Rattler);

        game.DoubleClick("go_upLevelBtn");
        // The badge keeps the old level right after the click and changes only as time runs.
        Assert.Equal("1", game.TextOf("go_iconimage/la_level"));
        game.RunFor(3);
        Assert.Equal("2", game.TextOf("go_iconimage/la_level"));
        // The family's table now gives the row of the new level, so the expected value is the
        // raised attack.
        Assert.Equal($"{Family(Rattler).table.Atk}", game.TextOf("UpLevelSuccessyView/la_attributenum"));
        game.Click("UpLevelSuccessyView/go_close");
        Assert.Equal($"{Family(Rattler).table.BattlePower}", game.TextOf("valueObject/la_currValue"));
        game.Click("TurretUpLevelView/go_close");
        game.Click("TurretView/go_escbutton");
        Assert.True(Runner.GetMapTurret()[0].atkHurt > damage);

        game.Restart();
        Assert.Equal((2, cards * 9, parts * 9), Holdings(Rattler));
    }

    [Fact]
    public void AReopenedCollectionTakesItsCardsBackAndShowsWhatChangedWhileItWasClosed()
    {
        using GameDriver game = OpenCollection(new SavedGame(Level).OnSlot(0));
        Assert.Equal("1", Card(Rattler).Find("star/la_level")!.Require<Label>().Text);
        // The card objects themselves are remembered, so the comparison below fails if reopening
        // creates new ones. A set leaves their order out of it.
        HashSet<SceneObject> cards = Cards();
        game.Click("TurretView/go_escbutton");

        // The level is raised in the data behind the closed window, so reopening has to refresh
        // the card.
        Family(Rattler).UpLevel();
        game.Click("MainFightView/turret");
        game.WaitFor("go_content1/go_btn");
        Assert.Equal("2", Card(Rattler).Find("star/la_level")!.Require<Label>().Text);
        Assert.Equal(cards, Cards());
        Assert.Equal(Player.towerData.list.Count, cards.Count);
    }

    [Fact]
    public void UsingAnotherQualityReplacesTheTurretsInPlay()
    {
        using GameDriver game = OpenCollection(
            new SavedGame(Level).WithFamily(Rattler).WithFamily(Longshot, inLineUp: false).OnSlot(0));
        OpenCard(game, Longshot);
        game.Click("go_activeBtn");

        Assert.Null(TurretUpLevelCtrl.Instance.mainView);
        Assert.True(Card(Longshot).Find("effect_turret_active/go_Controller")!.ActiveSelf);
        Assert.False(Card(Rattler).Find("go_use")!.ActiveSelf);
        game.Click("TurretView/go_escbutton");
        // The turret already standing in slot 0 has to change kind, not just the line-up.
        Assert.Equal(Longshot, Runner.GetMapTurret()[0].getTurretCfg.TypeID);
        game.Restart();
        Assert.Equal([Longshot], Player.towerData.towerInfos.Select(family => family.id));
    }

    // The shortfall is counted in diamonds' worth of parts, and in single parts on top.
    [Theory]
    [InlineData(2, 0, 2, true, 0)]
    [InlineData(0, 1, 0, true, 0)]
    [InlineData(2, 1, 5, true, 3)]
    [InlineData(2, 0, 1, false, 1)]
    public void MissingPartsAreBoughtWithDiamondsRoundedDown(int worth, int extra, int diamonds, bool isBought, int left)
    {
        using GameDriver game = OpenCollection(new SavedGame(Level).With("diamondCount", diamonds));
        (int cards, int parts) = Cost(Rattler);
        // With worth 2 and extra 1 the player lacks two diamonds' worth of parts and one more. The
        // price is still 2, so 5 diamonds leave 3. With worth 0 and extra 1 the missing part costs
        // nothing.
        int held = parts - worth * PartsPerDiamond - extra;
        Hold(Rattler, cards, held);
        OpenCard(game, Rattler);
        game.Click("go_upLevelBtn");
        game.RunFor(0.3);
        Assert.Equal(($"{parts - held}", $"{worth}"), (game.TextOf("bg2/la_num"), game.TextOf("bg2/la_goldnum")));

        game.DoubleClick("go_OkBtn");
        // A purchase uses up the held parts as well as the cards. A refused one must leave both
        // untouched.
        Assert.Equal(isBought ? (2, 0, 0) : (1, cards, held), Holdings(Rattler));
        Assert.Equal((left, isBought), (Player.diamondCount, game.IsShown("UpLevelSuccessyView")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void WithoutARateOfExchangeMissingPartsHaveNoPrice(int partsPerDiamond)
    {
        using GameDriver game = OpenCollection(new SavedGame(Level).With("diamondCount", 1000));
        // Zero cannot be divided by, and a negative rate would give a negative price, so both must
        // show a dash instead of a number.
        Config.config[T_config.NAME.diamond_change_part].Value = $"{partsPerDiamond}";
        (int cards, int parts) = Cost(Rattler);
        Hold(Rattler, cards, parts - 1);
        OpenCard(game, Rattler);
        game.Click("go_upLevelBtn");
        game.RunFor(0.3);
        Assert.Equal(("1", "-"), (game.TextOf("bg2/la_num"), game.TextOf("bg2/la_goldnum")));

        // Even with 1000 diamonds nothing is bought, but the prompt still closes.
        game.DoubleClick("go_OkBtn");
        Assert.Equal(((1, cards, parts - 1), 1000), (Holdings(Rattler), Player.diamondCount));
        Assert.False(game.IsShown("LackmetarialView"));
    }

    [Fact]
    public void AStarRowShowsItsButtonAndLogsWhatItCannotShow()
    {
        using GameDriver game = OpenCollection(new SavedGame(Level));
        OpenCard(game, Rattler);
        LevellockerItem row = game.Find("TurretUpLevelView").GetAllInChildren<LevellockerItem>()[0];
        object?[] data = [Family(Rattler).GetStarTable()[0], 0, new object[] { Family(Rattler) }];
        SceneObject button = row.Owner.Find("go_click")!;
        // Hidden first, so that the button can be visible afterwards only if OnData shows it.
        button.SetActive(false);
        row.OnData(data);
        Assert.True(button.ActiveSelf);

        // The error has to be announced before it occurs. The text asks for a second argument,
        // {1}, while the data carries one, so formatting fails. The row must log that once and not
        // throw.
        game.ExpectError("Index (zero based)");
        Config.tips[T_tips.UID.tips_turret_status_unlock].Text = "{1}";
        row.OnData(data);
        Assert.Equal(1, game.CountLogged("Index (zero based)"));
    }

    [Fact]
    public void PartsThatArriveUnderThePromptAreNotLost()
    {
        using GameDriver game = OpenCollection(new SavedGame(Level).With("diamondCount", 1000));
        (int cards, int parts) = Cost(Builder);
        Hold(Builder, cards, 0);
        OpenCard(game, Builder);
        game.Click("go_UpLevelBtn");
        // The parts arrive after the prompt has worked out its shortfall. Confirming must use what
        // is held now: the cost is taken, 7 parts remain and no diamonds are spent.
        Player.AddPartCount(parts + 7);

        game.Click("LackmetarialView/go_OkBtn");
        Assert.Equal(((2, 0, 7), 1000), (Holdings(Builder), Player.diamondCount));
        Assert.False(game.IsShown("UpLevelSuccessyView"));
    }

    [Fact]
    public void TwoQuickToolUpgradesLeaveTheBadgeAtTheTrueLevel()
    {
        using GameDriver game = OpenCollection(new SavedGame(Level));
        Hold(Builder, 1000, 100_000);
        OpenCard(game, Builder);
        // Unlike the turret's button, this one buys on both clicks, so two animations overlap and
        // the badge must still end at 3.
        game.DoubleClick("go_UpLevelBtn");
        game.RunFor(1.5);
        Assert.Equal((3, "3"), (Family(Builder).level, game.TextOf("ToolUpLevelView/la_level")));

        game.Click("go_UpLevelBtn");
        // The window is closed while the third upgrade is still being shown. The battle must reach
        // level 4 all the same.
        game.Click("ToolUpLevelView/go_close");
        game.Click("TurretView/go_escbutton");
        game.RunFor(1.5);
        Assert.Equal(4, Runner.currBuildLevel);
    }

    [Fact]
    public void NothingIsSpentWithoutTheCardsOrAtTheTopLevel()
    {
        using GameDriver game = OpenCollection(new SavedGame(Level).With("diamondCount", 1000));
        Hold(Rattler, 0, 5000);
        OpenCard(game, Rattler);
        // Only parts can be bought with diamonds. With no cards held, the click must not even open
        // the prompt.
        game.Click("go_upLevelBtn/go_disactiveState");
        Assert.Equal((1, 0, 5000), Holdings(Rattler));
        Assert.False(game.IsShown("LackmetarialView"));

        while (!Family(Rattler).IsMaxLevel())
            Family(Rattler).UpLevel();
        // Stocked again at the top level, so that a lack of goods cannot be what stops the
        // upgrade.
        Hold(Rattler, 500, 5000);
        game.Click("go_upLevelBtn/go_maxLevelState");
        Assert.Equal((Family(Rattler).level, 500, 5000), Holdings(Rattler));
        Assert.False(game.IsShown("go_upLevelNeedMterial1"));
        Assert.Equal("", game.TextOf("la_attributenumadd"));
    }

    [Fact]
    public void ALockedCardTellsWhereToFindItAndOneWithoutACardCostShowsAnEmptyBar()
    {
        using GameDriver game = OpenCollection(new SavedGame(Level));
        OpenCard(game, Longshot);
        // Longshot is not in this save, so its card opens a message instead of the upgrade window.
        Assert.True(game.IsShown("MessageBoxWindow"));
        Assert.False(Family(Longshot).isActivate || game.IsShown("TurretUpLevelView"));

        // The cost now lists parts only, leaving the card's progress bar without a needed count to
        // divide by.
        Family(Rattler).table.Compose_cost = [$"{ItemId.Part}|5"];
        // Nothing else is called between the changed cost and the check, so the open card has to
        // react to this save.
        Player.towerData.Save(true);
        Assert.Equal(0, Card(Rattler).GetInChildren<Slider>()!.Fill!.FillAmount);
    }

    [Fact]
    public void TheCollectionIsCoveredWhileItOpensAndThenScrollsToItsLastCard()
    {
        using GameDriver game = new SavedGame(Level).StartWave();
        game.Click("MainFightView/turret");
        game.RunFor(0.5);
        Assert.False(game.CanClick("go_content1/go_btn"));
        // Closing halfway through the opening must not stop the next opening from completing.
        game.Click("TurretView/go_escbutton");

        game.Click("MainFightView/turret");
        game.WaitFor("go_content1/go_btn");
        Assert.False(game.CanClick("go_content5/go_btn"));
        // A negative turn scrolls down, towards the fifth group, which could not be clicked
        // before.
        game.Wheel("go_content2/go_btn", -20);
        game.WaitFor("go_content5/go_btn", 2);
    }

    [Fact]
    public void TheGuidesUpgradeOnlyWhenTheCostIsHeld()
    {
        using GameDriver game = OpenCollection(new SavedGame(Level));
        (int cards, int parts) = Cost(Rattler);
        Hold(Rattler, cards, parts - 1);
        // One part short, the hook does nothing, even though the button would offer to buy the
        // part.
        TurretUpLevelCtrl.Instance.AppointTowerUpLevel();
        Assert.Equal((1, cards, parts - 1), Holdings(Rattler));
        Assert.False(game.IsShown("UpLevelSuccessyView"));

        Player.AddPartCount(1);
        TurretUpLevelCtrl.Instance.AppointTowerUpLevel();
        Assert.Equal((2, 0, 0), Holdings(Rattler));

        // A row that has counted up shows its gain again when it is refilled.
        game.RunFor(3);
        // The three seconds before this let the first count finish, so the view is filled a second
        // time from its finished state.
        UpLevelSuccessyCtrl.Instance.Open(Family(Rattler));
        SceneObject attack = game.Find("UpLevelSuccessyView/go_list").Children[0];
        Assert.True(attack.Find("la_attributeadd")!.ActiveSelf);
    }

    [Fact]
    public void TheGuidesHooksFindTheirFamilies()
    {
        const int SludgePot = 202;
        using GameDriver game = OpenCollection(new SavedGame(Level).WithFamily(SludgePot, inLineUp: false));
        TurretUpLevelCtrl hooks = TurretUpLevelCtrl.Instance;
        (Action, int)[] openers = [(hooks.AppointTower, Rattler), (hooks.AppointTower3, SludgePot)];
        foreach ((Action open, int kind) in openers)
        {
            open();
            Assert.Equal(Family(kind).table.Cn_name, game.TextOf("TurretUpLevelView/la_title"));
        }
        // This acts on the family opened last, SludgePot, which the save keeps out of the line-up.
        hooks.UseAppointTower();
        Assert.True(Family(SludgePot).isUse);

        hooks.AppointTower2();
        (int cards, int parts) = Cost(Builder);
        Hold(Builder, cards, parts);
        hooks.AppointTowerUpLevel2();
        // The goods cover one level only, so the repeated call finds nothing to pay with and the
        // level stays at 2.
        hooks.AppointTowerUpLevel2();
        Assert.Equal(((2, 0, 0), "2"), (Holdings(Builder), game.TextOf("ToolUpLevelView/la_level")));
    }

    private static GameDriver OpenCollection(SavedGame save)
    {
        GameDriver game = save.StartWave();
        game.Click("MainFightView/turret");
        // The cards cannot be clicked while the collection opens, so callers get the game only
        // once the first one can be.
        game.WaitFor("go_content1/go_btn");
        return game;
    }

    private static void OpenCard(GameDriver game, int kind)
    {
        game.Click(Card(kind).Find("go_btn")!);
        game.RunFor(0.3);
    }

    /// <summary>
    /// The collection must be open, since the cards are looked up under its view.
    /// </summary>
    private static HashSet<SceneObject> Cards() =>
        [.. TurretCtrl.Instance.mainView!.Owner.GetAllInChildren<TowerItem>().Select(card => card.Owner)];

    /// <summary>
    /// Single also fails the test if a family has no card or has two.
    /// </summary>
    private static SceneObject Card(int kind) =>
        TurretCtrl.Instance.mainView!.Owner.GetAllInChildren<TowerItem>().Single(card => card.towerInfo!.id == kind).Owner;

    private static TowerInfo Family(int kind) => Player.towerData.Find(kind)!;

    private static (int Cards, int Parts) Cost(int kind)
    {
        // The list gives the cards first and the parts second, for the next level only. Read it
        // before upgrading, because the cost belongs to the current level.
        List<ParsingGoods> cost = Family(kind).UpLeveNeedGoods();
        return (cost[0].needCount, cost[1].needCount);
    }

    private static (int Level, int Cards, int Parts) Holdings(int kind) =>
        (Family(kind).level, Player.goodsData.GetCout(kind), Player.partsCount);

    private static void Hold(int kind, int cards, int parts)
    {
        // Goods can only be added to, so the difference is passed: holding 3 and wanting 10 adds
        // 7, and wanting fewer passes a negative number. Parts are set outright.
        DataUtil.AddGoodsCount(kind, cards - Player.goodsData.GetCout(kind));
        Player.partsCount = parts;
    }
}
