/*
 * Runs the battle screen's boost countdowns against the game clock: double attack, double gold and
 * auto merge. Each test starts a saved game, holds the wave so that no fight interferes, and puts
 * a boost near the state of interest. It then moves time with RunFor or MoveClock and reads the
 * label texts. Boost data written straight to Player is followed by Resume before the labels are
 * read.
 */
using static Kestrun.Game.Tests.Battle.ScreenGame;

namespace Kestrun.Game.Tests.Battle;

public sealed class BoostTimerTests
{
    private const string AttackTimer = "addoubleattack/timer";
    private const string GoldTimer = "addoubleincome/timer";
    private const string AutoTimer = "Autocompose/Text";

    [Fact]
    public void CountdownsFreezeInAPauseAndOnlyDoubleAttackOffersMoreAtItsEnd()
    {
        using var game = At(4);
        game.HoldWave();
        // Started 590 seconds ago with 10 left, so this boost runs 600 seconds; the gold one below
        // runs 300, as 294 are gone and 6 are left.
        Player.doubleAttackData = new DoubleData(DoubleData.AttackId, Now - 590, 0, starttime: 2);
        Player.doubleGoldData = new DoubleData(DoubleData.GoldId, Now - 294, 0, starttime: 1);
        MainFightCtrl.Instance.Resume();
        Assert.Equal(("0:00:10", "0:00:06"), (game.TextOf(AttackTimer), game.TextOf(GoldTimer)));

        Runner.PauseGame();
        game.RunFor(3);
        Assert.Equal("0:00:10", game.TextOf(AttackTimer));
        // The label stood still but the boost did not: three paused seconds come off at once, from
        // 10 to 7.
        Runner.SetContinueGame();
        Assert.Equal("0:00:07", game.TextOf(AttackTimer));

        // Gold is now past its end (6 - 3 - 5) and has opened no window, while attack has about
        // two seconds left.
        game.RunFor(5);
        Assert.Equal("0:00:00", game.TextOf(GoldTimer));
        Assert.True(UIManager.Instance.GetIsMainShow());

        game.WaitUntil(() => UIManager.Instance.GetIsShow(T_UIItem.UID.DOUBLEATTACT_VIEW), 3);
        DoubleAttackCtrl.Instance.Close();
        // The offer must not come back once it is closed.
        game.RunFor(3);
        Assert.True(UIManager.Instance.GetIsMainShow());
    }

    [Fact]
    public void ATickThatComesLateStillOffersMoreDoubleAttack()
    {
        using var game = At(4);
        game.HoldWave();
        Player.doubleAttackData = new DoubleData(DoubleData.AttackId, Now - 598, 0, starttime: 2);
        MainFightCtrl.Instance.Resume();
        game.WaitUntil(() => game.TextOf(AttackTimer) == "0:00:01", 3);

        // A slow frame: the next tick finds the boost already over.
        game.MoveClock(TimeSpan.FromSeconds(1));
        game.WaitUntil(() => UIManager.Instance.GetIsShow(T_UIItem.UID.DOUBLEATTACT_VIEW), 3);
    }

    [Fact]
    public void TheFirstAutoMergeIsFreeAndTheNextCostsAVideo()
    {
        using var game = At(4);
        game.HoldWave();
        TechnologyDataCtrl.Instance.technologyData.addTime = 30;

        game.Click("Autocompose");
        // 300 seconds plus the 30 of addTime.
        Assert.Equal(("0:05:30", 1), (game.TextOf(AutoTimer), game.FillOf("ImageAuto")));
        int end = Player.doubleCompositeOverTimeStamp;

        game.MoveClock(TimeSpan.FromSeconds(180));
        game.ClickOver("Autocompose");
        game.RunFor(4);
        Assert.Equal(end, Player.doubleCompositeOverTimeStamp);
        // The fill is measured against 300 seconds, not 330: about 146 are left, and 146 / 300 is
        // 0.487. That is also why it reads a full 1 at the start.
        Assert.Equal(0.49, game.FillOf("ImageAuto"), 0.01);

        game.MoveClock(TimeSpan.FromSeconds(150));
        game.WaitUntil(() => game.TextOf(AutoTimer) == "0:00:00", 2);
        game.Click("Autocompose");
        // The second click does not start the boost at once, unlike the free one; it begins some
        // seconds later.
        Assert.False(Player.CheckIsInCompositeDouble());
        game.WaitUntil(Player.CheckIsInCompositeDouble, 10);
    }

    [Fact]
    public void TheHeartbeatKeepsTheLastOnlineTimeFresh()
    {
        using var game = At(4);
        game.HoldWave();
        game.RunFor(60);

        // A stamp last written at the start would be 60 seconds old by now.
        Assert.InRange(Now - Player.gameTimeStamp, 0, 30);
    }
}
