/*
 * Drives a game through simulated time and checks how long the newcomer style waits before it
 * acts. Tests of the whole bot go through StepFor, where the bot's own steps move the clock; tests
 * of the grid call TendingTheGrid directly and run the game for half a second after each call. The
 * timing tests assert on both sides of a threshold, so their durations belong together. The last
 * test needs no bot and checks the window a loss is booked under.
 */
namespace Kestrun.Game.Tests.Harness;

/// <summary>The newcomer's habits that the campaign's pace rests on.</summary>
public sealed class NewcomerTests
{
    [Fact]
    public void ANewcomerReadsAWindowBeforeItLeavesIt()
    {
        using GameDriver game = new SavedGame(level: 8).Start();
        var bot = new Bot(game, PlayStyle.Newcomer);
        game.OpenWindow(T_UIItem.UID.OPTION_VIEW);

        StepFor(game, bot, seconds: 3);
        Assert.True(UIManager.Instance.GetIsShow(T_UIItem.UID.OPTION_VIEW));

        StepFor(game, bot, seconds: 3);
        Assert.False(UIManager.Instance.GetIsShow(T_UIItem.UID.OPTION_VIEW));
    }

    [Fact]
    public void ANewcomerSellsItsLowestTurretOnlyAfterAMinuteOfAJammedGrid()
    {
        // Eight cells and six slots of different merge levels: nothing merges, and gold waits.
        var save = new SavedGame(level: 18).WithGold(1_000_000_000);
        // Cells get levels 2 to 9 and slots 10 to 15, so all fourteen differ and level 2, which
        // HoldsLowest looks for, exists once.
        for (int cell = 0; cell < 8; cell++)
            save.OnCell(cell, level: cell + 2);
        for (int slot = 0; slot < 6; slot++)
            save.OnSlot(slot, level: slot + 10);
        using GameDriver game = save.Start();
        var hands = new Hands(game);
        (var grid, var closing) = (new TendingTheGrid(hands, TendingTheGrid.Newcomer), new ClosingWindows(hands));
        bool HoldsLowest() => MainGameMgr.instance.GetCellsMgr.getTurrest.Any(turret => turret.getNowLevel == 2);

        // The grid alone, without the gifts and visits that would keep the bot in windows.
        void TendFor(double seconds)
        {
            for (int step = 0; step < seconds / 0.5; step++, game.RunFor(0.5))
            {
                // A window over the screen's centre would block the grid, so that step goes to
                // closing it instead.
                if (Pointers.HitAt(Canvas.Screen.Center)?.GetInParent<UIBaseWindow>() is { } window)
                    closing.InWindow(window);
                else
                    grid.InBattle();
            }
        }

        // The two stretches end at 55 and 65 seconds, on either side of the minute.
        TendFor(55);
        Assert.True(HoldsLowest());

        TendFor(10);
        Assert.False(HoldsLowest());
    }

    [Fact]
    public void ANewcomerMergesAPairOnlyOnceItHasStoodInViewForAWhile()
    {
        // On slots and without gold, there is nothing else to do.
        using GameDriver game = new SavedGame(level: 18).WithGold(0).OnSlot(0, level: 3).OnSlot(1, level: 3).Start();
        var grid = new TendingTheGrid(new Hands(game), TendingTheGrid.Newcomer);
        int Turrets() => MainGameMgr.instance.GetCellsMgr.getTurrest.Count;
        void TendFor(double seconds)
        {
            for (int step = 0; step < seconds / 0.5; step++, game.RunFor(0.5))
                grid.InBattle();
        }

        // The pair still stands after 9 seconds and has become one turret by 11.
        TendFor(9);
        Assert.Equal(2, Turrets());
        TendFor(2);
        Assert.Equal(1, Turrets());
    }

    [Fact]
    public void ANewcomerKeepsItsPaceWhenTheDateIsSetBackInTheMiddleOfALevel()
    {
        using GameDriver game = new SavedGame(level: 18).WithGold(1_000_000).Start();
        var bot = new Bot(game, PlayStyle.Newcomer);
        int gestures = 0;
        game.AfterFrame = () => gestures += Mouse.WentDown(MouseButton.Left) ? 1 : 0;

        // Past the windows of its first minute, it buys and merges at its own pace.
        StepFor(game, bot, seconds: 90);
        // Stops right after a fresh gesture, so the pause measured below starts at a known moment;
        // 30 steps bound the search.
        for (int before = gestures, steps = 0; gestures == before && steps < 30; steps++)
            bot.Step();
        int made = gestures;

        // With the date a month back, the next gesture must still fall between 2 and 3.5 seconds
        // after the last.
        game.Clock.SetDate(game.Clock.GetUtcNow().AddMonths(-1));
        StepFor(game, bot, seconds: 2);
        Assert.Equal(made, gestures);
        StepFor(game, bot, seconds: 1.5);
        Assert.Equal(made + 1, gestures);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALossIsCountedAgainstTheWindowThatWasOpen(bool isReading)
    {
        using GameDriver game = new SavedGame(level: 12).Start();
        var progress = new Progress();
        progress.Update();
        game.RunFor(5);
        if (isReading)
            game.OpenWindow(T_UIItem.UID.OPTION_VIEW);

        MainGameMgr.instance.SetLost();

        // No Update follows SetLost, so the loss must already be recorded when that call returns.
        Assert.Equal(isReading ? [(12, nameof(T_UIItem.UID.OPTION_VIEW))] : [], progress.LossesUnderWindows);
    }

    private static void StepFor(GameDriver game, Bot bot, double seconds)
    {
        // The bot's steps alone advance the clock here, and the last one may overshoot the end.
        TimeSpan end = game.Clock.Running + TimeSpan.FromSeconds(seconds);
        while (game.Clock.Running < end)
            bot.Step();
    }
}
