/*
 * Opens chests in the running game and checks what the result window shows and what reaches the
 * player. A test passes ShowChest either the number of a chest whose rows Stock has replaced, or a
 * finished list of goods, and then drives the window with clicks and game time. Shown reads the
 * window back as pairs of item id and count: "Reveal" holds what a tap has just turned up, "Goods"
 * the final grid. Only the route through a stocked chest adds its goods to the player; a finished
 * list is merely displayed.
 */
using static Kestrun.Game.Tests.Screens.Economy.ShopGame;

namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class ChestOpeningTests
{
    private const int Chest = 900;
    private const int Egg = OfferType.FreeChest;

    private static ShopChestResultCtrl Chests => ShopChestResultCtrl.Instance;

    [Theory]
    [InlineData(Egg)]
    [InlineData(ShopChestResultCtrl.BoxType)]
    public void AChestWaitsForItsTapAndRevealsItsMergedGoodsInTurn(int type)
    {
        using GameDriver game = InBattle();
        // Debris comes twice, 3 and 5, so one merged entry of 8 is expected, in the place of the
        // first and ahead of the parts.
        Stock(Chest, (ItemId.Debris, 3), (ItemId.Part, 7), (ItemId.Debris, 5));
        Chests.ShowChest(Chest, type, 1);

        // This tap comes before the window is ready for it. It must not be kept for later: five
        // seconds on, nothing is revealed until a new tap.
        game.Click("btn_Chest");
        game.RunFor(5);
        Assert.Empty(Shown(game, "Reveal"));

        game.Click("btn_Chest");
        Assert.Equal([(ItemId.Debris, 8)], Shown(game, "Reveal"));
        game.RunFor(0.4);
        game.Click("btn_Chest");
        Assert.Equal([(ItemId.Part, 7)], Shown(game, "Reveal"));

        game.WaitFor("btn_confirm", seconds: 1.5);
        Assert.Equal([(ItemId.Debris, 8), (ItemId.Part, 7)], Shown(game, "Goods"));
        Assert.Equal((8, 7), (Player.technologyDebrisCount, Player.partsCount));
    }

    [Fact]
    public void ClosingInMidRevealLosesNothingAndRunsTheCloseActionOnce()
    {
        using GameDriver game = InBattle();
        int closed = 0;
        Stock(Chest, (ItemId.Debris, 3), (ItemId.Part, 7));
        Chests.ShowChest(Chest, Egg, 0);
        Chests.ColseCallBack = () => closed++;
        // A tap counts only once the hint is up, so without this wait the chest would still be
        // closed when the windows are swept away.
        game.WaitUntil(() => game.IsShown("ShopChestResultView/Hint"));
        game.Click("btn_Chest");

        UIManager.Instance.RemoveAll();
        // The extra seconds give a leftover timer the chance to run the close action again, and
        // the restart proves that both goods were saved.
        game.RunFor(3);
        game.Restart();

        Assert.Equal((1, 3, 7), (closed, Player.technologyDebrisCount, Player.partsCount));
    }

    [Fact]
    public void TheEggIsLaidEvenIfOneStepPassesTheWholeAnimation()
    {
        using GameDriver game = InBattle();
        Chests.ShowChest([new ItemData(ItemId.Part, 1, 1, false)], Egg, 0);
        // At this speed a single frame jumps past the end of the clip, so the window may not
        // depend on seeing a moment within it; otherwise the hint would not come and TakeChest
        // would fail.
        game.Find("Perch/Actor").Require<Animator>().Speed = 1000;

        game.TakeChest();

        Assert.False(IsChestShown);
    }

    [Fact]
    public void AnEntryThatCannotBeMadeLeadsToTheFinalStage()
    {
        using GameDriver game = InBattle();
        Chests.ShowChest([new ItemData(ItemId.Part, 1, 1, false)], Egg, 0);

        // This mode loads no single assets, so the pool cannot make a second entry.
        AppConst.WorkMode = AppConst.WorkModeDef.Editor;
        game.ExpectError("assetbundle null");
        game.ExpectError("找不到预制件");

        game.TakeChest();

        // Proves that making the entry did fail, so the test cannot pass on a pool that had one to
        // spare.
        Assert.Contains(game.LogLines, line => line.ToString().Contains("找不到预制件"));
        Assert.False(IsChestShown);
    }

    /// <summary>
    /// Nine goods still fit three columns at scale 1.2; the tenth brings a fourth column and scale
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(9, 3, 1.2f)]
    [InlineData(10, 4, 1)]
    public void ALongListGetsAWiderAndSmallerGrid(int count, int columns, float scale)
    {
        using GameDriver game = InBattle();
        // Different turret ids keep the goods apart, since equal ids would merge into one entry.
        Chests.ShowChest([.. RuleData.initTowerID.Take(count).Select(id => new ItemData(id, 1, 1, false))], Egg, 0);
        game.OpenChest();

        SceneObject grid = game.Find("Goods");
        Assert.Equal(count, Shown(game, "Goods").Count);
        Assert.Equal((columns, scale), (grid.Require<GridLayout>().Columns, grid.LocalScale.X));
    }

    [Fact]
    public void TheBonusDrawIsGivenOnceAChestUntilTheDaysAllowanceIsSpent()
    {
        using GameDriver game = InBattle();
        // One level above the player's, so the bonus button stays hidden until the setting is
        // lowered to the player's level.
        Tune(T_config.NAME.add_card_open, Level + 1);
        Tune(T_config.NAME.addition_daycount, 1);
        Stock(Config.config.Int(T_config.NAME.addition_drop), (ItemId.Part, 2));
        OpenBox();
        Assert.False(game.IsShown("btn_extracard"));

        Tune(T_config.NAME.add_card_open, Level);
        OpenBox();
        Assert.Equal(Config.tips.Format(T_tips.UID.tips_extra_card, 0, 1), game.TextOf("btn_extracard/Text"));
        game.DoubleClick("btn_extracard");
        game.WatchVideo();
        Assert.Equal([(ItemId.Part, 2)], Shown(game, "Reveal"));
        game.WaitFor("btn_confirm");
        // The 10 parts of the box and the 2 of the bonus draw merge into one entry of 12.
        Assert.Equal([(ItemId.Part, 12)], Shown(game, "Goods"));
        Assert.False(game.IsShown("btn_extracard"));

        OpenBox();
        game.Click("btn_extracard");
        Assert.False(game.IsShown("RewardVideoCard"));
        // Only the bonus draw was granted: the tens came from finished lists, which are just
        // shown.
        Assert.Equal(2, Player.partsCount);

        game.Pass(minutes: 24 * 60);
        OpenBox();
        Assert.True(game.IsShown("btn_extracard/Ready"));

        void OpenBox()
        {
            Chests.Close();
            Chests.ShowChest([new ItemData(ItemId.Part, 10, 1, false)], ShopChestResultCtrl.BoxType, 2);
            game.OpenChest();
        }
    }

    /// <summary>
    /// Entries that are switched off are skipped, because the window keeps them among the children.
    /// </summary>
    private static List<(int, int)> Shown(GameDriver game, string parent) =>
    [
        .. game.Find("ShopChestResultView/" + parent).Children.Where(entry => entry.ActiveSelf)
            .Select(entry => entry.Require<ShopChestResultItemPrefab>().itemData!).Select(item => (item.id, item.count)),
    ];
}
