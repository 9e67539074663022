/*
 * Checks buying card upgrades for an equipped card. OpenUpgrade gives the player one card in one
 * slot and debris relative to its cost, then opens the upgrade window through the slot. The tests
 * then press the buy button and compare debris, slot, bag and totals, which must change together
 * or not at all.
 */
using Kestrun.Game.Tests.Battle;
using static Kestrun.Game.Tests.Screens.Progression.CardTable;

namespace Kestrun.Game.Tests.Screens.Progression;

public sealed class CardUpgradeTests
{
    [Theory]
    [InlineData(Power, 0)]
    [InlineData(Power, 100_000)]
    [InlineData(Power + 3, 100_000)] // To the top of the chain.
    public void ADoubleClickBuysOneUpgradeAndMovesTheSlotOn(int card, int spare)
    {
        using GameDriver game = OpenUpgrade(AttackSlot, card, spare);

        // With 100,000 to spare a second purchase could be paid for, so that case shows whether
        // the second click buys.
        game.DoubleClick("btn_enough");
        game.RunFor(2);

        Assert.Equal(Config.science[card + 1].Atk, Totals.atk);
        game.Restart();
        Assert.Equal((spare, card + 1), (Player.technologyDebrisCount, InSlot(AttackSlot)));
        Assert.Equal([(card + 1, 1)], Bag);
    }

    [Fact]
    public void OneDebrisShortBuysNothing()
    {
        using GameDriver game = OpenUpgrade(AttackSlot, Power, spare: -1);

        game.ClickOver("btn_enough");
        game.RunFor(1);

        Assert.True(game.IsShown("btn_notenough"));
        Assert.Equal([(Power, 1)], Bag);
    }

    [Fact]
    public void ClosingDuringTheAnimationSpendsNothing()
    {
        using GameDriver game = OpenUpgrade(AttackSlot, Power, spare: 0);

        // Tap runs only 0.3 seconds after btn_enough, so the close lands before the purchase is
        // made. The second that follows would expose a late one.
        game.Tap("btn_enough", "btn_close");
        game.RunFor(1);

        Assert.Equal((Config.science[Power].Science_compose_cost, Power), (Player.technologyDebrisCount, InSlot(AttackSlot)));
    }

    [Fact]
    public void AChainIsClimbedInOneVisitAndATimeBonusReadsInSeconds()
    {
        using GameDriver game = OpenUpgrade(AssistSlot, Spring + 2, spare: 100_000);
        Assert.Equal($"{Config.science[Spring + 3].AddTime}s", game.TextOf("Bonus/Next"));

        // Two purchases lead from Spring + 2 to Spring + 4, the top of the chain, where the buy
        // button goes.
        game.Tap("btn_enough", "btn_enough");
        game.RunFor(1);
        Assert.Equal($"{Config.science[Spring + 4].AddTime}s", game.TextOf("Bonus/Now"));
        Assert.False(game.IsShown("btn_enough"));

        game.Tap("btn_close", $"item{AssistSlot}/btn_highlight", "btn_upgrade");
        Assert.True(game.IsShown("TechnologyChooseSmallView/Max"));
        Assert.Null(TechnologyUpgradeCtrl.Instance.mainView);
    }

    /// <param name="spare">The debris held beyond the cost.</param>
    private static GameDriver OpenUpgrade(int slot, int card, int spare)
    {
        GameDriver game = Open([(card, 1)], (slot, card));
        // A spare of -1 leaves the player exactly one debris short.
        Player.technologyDebrisCount = Config.science[card].Science_compose_cost + spare;
        game.Tap($"item{slot}/btn_highlight");

        // The second click falls on the window that opens, and must not buy.
        game.DoubleClick("btn_upgrade");
        game.RunFor(1);
        return game;
    }
}
