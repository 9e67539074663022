/*
 * Checks the card bag: its filter tabs, new marks, scrolling, dismantling and upgrades.
 * CardTable.Open saves the given cards and slots, starts a wave and opens the technology screen,
 * and Tap then walks through the windows. The saved cards include equipped copies, while the bag's
 * rows count only free ones, so expected rows differ from the saved counts. Restart is used where
 * a result must also survive saving.
 */
using static Kestrun.Game.Tests.Screens.Progression.CardTable;

namespace Kestrun.Game.Tests.Screens.Progression;

public sealed class BagTests
{
    private const string FirstCard = "TechnologyBagView/Content/0";

    [Fact]
    public void TabsFilterTogetherAndTheListKeepsItsOrder()
    {
        using GameDriver game =
            Open([(Power, 2), (Rust, 1), (Power + 1, 1), (Rust + 1, 4), (Loader + 2, 1)], (1, Power), (2, Loader + 2));
        game.Tap("btn_to_bag");
        // Two copies of Power less the equipped one leave 1, and the only Loader + 2 is equipped,
        // so it has no row. Rows run by level, then id: 2011, 2051, 2012, 2052.
        string[] all = [Row(Power, 1), Row(Rust, 1), Row(Power + 1, 1), Row(Rust + 1, 4)];
        Assert.Equal(all, game.BagRows());
        // The sole level 3 card is the equipped Loader + 2, so this tab would have nothing to
        // list.
        Assert.False(game.Find("tg_level3").Require<Toggle>().Interactable);

        // Each press shows, besides the rows, which tabs are chosen.
        (string Tab, int[] Shown, string Chosen)[] presses =
        [
            ("tg_atk", [0, 2], "tg_atk"), ("tg_level2", [2], "tg_atk tg_level2"), ("tg_def", [3], "tg_def tg_level2"),
            ("tg_atk", [2], "tg_atk tg_level2"), ("tg_cream", [], "tg_cream tg_level2"), ("tg_cream", [2, 3], "tg_level2"),
            ("tg_level1", [0, 1], "tg_level1"), ("tg_level1", [0, 1, 2, 3], ""),
        ];
        // The order matters: chosen tabs are joined in it, so class tabs must precede level tabs
        // to match the expected strings.
        string[] tabs = ["tg_atk", "tg_def", "tg_assist", "tg_cream", .. Enumerable.Range(1, 5).Select(n => $"tg_level{n}")];
        Assert.DoesNotContain(tabs, tab => game.IsShown($"{tab}/Chosen"));
        // Choices carry over between presses. A tab replaces another of its own group, narrows the
        // other group, and is released by a second press, so the rows cannot be reordered freely.
        foreach ((string tab, int[] shown, string chosen) in presses)
        {
            game.Tap(tab);
            Assert.Equal(shown.Select(row => all[row]), game.BagRows());
            Assert.Equal(chosen, string.Join(' ', tabs.Where(each => game.IsShown($"{each}/Chosen"))));
        }
    }

    [Fact]
    public void NewMarksGoWhenTheCardIsTappedOrTheBagIsLeft()
    {
        using GameDriver game = Open([(Power, 1), (Rust, 1)], (DefenceSlot, Rust));
        Assert.True(game.IsShown("btn_to_bag/redpoint"));
        game.Tap("btn_to_bag", FirstCard, "btn_close");
        // Rust is equipped and has no row to tap, yet its mark still counts for the defence tab.
        Assert.Equal((true, false), (game.IsShown("tg_def/New"), game.IsShown("tg_assist/New")));
        Assert.Equal([false, true], Player.technologyBagData.Select(card => card.isNew));

        game.Tap("TechnologyBagView/btn_back");
        Assert.True(game.CanClick("btn_to_bag"));
        Assert.False(game.IsShown("btn_to_bag/redpoint"));
        game.Restart();
        Assert.DoesNotContain(Player.technologyBagData, card => card.isNew);
    }

    [Fact]
    public void ALongListScrollsByWheelAndByDragWithoutOpeningACard()
    {
        using GameDriver game = Open([.. Enumerable.Range(0, 40).Select(i => (Power + i / 5 * 10 + i % 5, 1))]);
        game.Tap("btn_to_bag");
        ScrollView list = game.Find("TechnologyBagView/Cards").Require<ScrollView>();

        // The press starts on a card, so it must turn into a scroll instead of a tap. The position
        // is 1 at the top, and 0.9 or less shows that the list moved down.
        game.Drag("TechnologyBagView/Content/8", FirstCard);
        game.RunFor(2);
        Assert.InRange(list.VerticalPosition, -0.01f, 0.9f);
        Assert.Null(TechnologyChooseSmallCtrl.Instance.mainView);

        game.Wheel(list, 50);
        game.RunFor(2);
        Assert.Equal(1, list.VerticalPosition, 0.01f);
    }

    [Fact]
    public void DismantlingTakesOnlyFreeCopiesAndPaysOnceWithoutTheFraction()
    {
        using GameDriver game = Open([(Power, 4), (Salvage, 1)], (AttackSlot, Power), (AssistSlot, Salvage));
        (Config.science[Power].Science_resolve, Totals.resolve_percent) = (3, 10);
        game.Tap("btn_to_bag", FirstCard, "btn_resolve", "btn_max", "btn_cancel");
        Assert.Equal(0, Player.technologyDebrisCount);

        game.Tap(FirstCard, "btn_resolve", "btn_obb");
        Assert.Equal("+3.3", game.TextOf("Trade/Gain"));
        game.Tap("btn_add", "btn_max", "btn_add");
        // Three copies are free, so 3 x 3.3 is the ceiling and the last btn_add adds nothing. The
        // trailing digit comes from single-precision arithmetic.
        Assert.Equal("+9.900001", game.TextOf("Trade/Gain"));
        game.DoubleClick("btn_enter");

        Assert.Empty(game.BagRows());
        game.Restart();
        // 9.9 is cut to 9, and the second click of the pair pays nothing more.
        Assert.Equal(9, Player.technologyDebrisCount);
        Assert.Equal([(Power, 1), (Salvage, 1)], Bag);
    }

    [Fact]
    public void AnUpgradeFromTheBagLeavesTheEquippedCopyAlone()
    {
        using GameDriver game = Open([(Power, 2)], (AttackSlot, Power));
        Player.technologyDebrisCount = Config.science[Power].Science_compose_cost;

        game.Tap("btn_to_bag", FirstCard, "btn_upgrade", "btn_enough");
        game.RunFor(1);
        game.Tap("btn_close");

        // One of the two copies was free, and only that one became Power + 1.
        Assert.Equal([Row(Power + 1, 1)], game.BagRows());
        Assert.Equal((Power, Config.science[Power].Atk), (InSlot(AttackSlot), Totals.atk));
    }
}
