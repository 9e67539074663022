/*
 * Plays the two doubling windows, one for income and one for attack, by clicking through a driven
 * game and then reading the player's data and the texts on screen. Period, capacity and bonus come
 * from the game's own settings, so the expected numbers follow the tables. Where a payment is
 * checked, a restart comes first, so that the amount compared is one that outlived it.
 */
namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class BoostTests : VisitFixture
{
    private static int Period => Setting(T_config.NAME.double_time);

    private static int Capacity => Setting(T_config.NAME.double_diamond_time);

    private static int Bonus => Setting(T_config.NAME.double_dimond);

    [Fact]
    public void VideosStackUntilFullAndTheLastOnePaysTheBonusOnce()
    {
        Start();
        Click("addoubleincome");
        for (int i = 0; i < Capacity; i++)
            WatchVideo("btn_ad");
        Assert.Equal(Bonus, Player.diamondCount);
        Click(Popup + "/btn_close");
        Assert.Equal("0/" + Capacity, Game.TextOf("txt_videos"));

        Click("btn_ad");
        Assert.False(Game.IsShown("RewardVideoCard"));
        // Five seconds more than all the stacked periods together, so the whole stack has run out
        // and the countdown must rest at zero.
        Game.MoveClock(TimeSpan.FromSeconds(Capacity * Period + 5));
        Game.RunFor(1.1);
        Assert.Equal("0:00:00", Game.TextOf("txt_time"));
        WatchVideo("btn_ad");

        Restart();
        // The count begins again at 1, and the purse still holds a single bonus although Capacity
        // + 1 videos were watched.
        Assert.Equal((1, 1, Bonus), (Player.doubleGoldData.starttime, Player.doubleGoldData.count, Player.diamondCount));
        Assert.Equal(Capacity + 1, Player.taskInfo.ADDoubleGold);
        Assert.True(Player.CheckIsInGoldDouble());
        Assert.False(Player.CheckIsInAttackDouble());
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.7)]
    public void AnOverfullMeterPaysOnceEvenIfTheWindowClosesDuringTheBurst(double secondsShown)
    {
        Start();
        Player.doubleAttackData = new(DoubleData.AttackId, 0, Capacity + 2, 0);
        Click("addoubleattack");
        Game.RunFor(secondsShown);
        Game.Click("DoubleAttackView/btn_close");
        Game.RunFor(3);
        Assert.False(Game.IsShown("DiamondAni"));

        Restart(killed: true);
        Click("addoubleattack");
        Game.RunFor(3);
        Assert.Equal((0, Bonus), (Player.doubleAttackData.count, Player.diamondCount));
    }

    [Fact]
    public void TheGuidesPeriodIsFreeAndTheCountdownStopsWithTheWindow()
    {
        Start();
        Click("addoubleattack");
        DoubleAttackCtrl.Instance.ModelClick();
        Label time = Game.Find("txt_time").Require<Label>();
        Assert.Equal(TimeTool.GetOddTimeByRestNew(Period), time.Text);
        Assert.True(Player.CheckIsInAttackDouble());

        Click("DoubleAttackView/btn_close");
        // The label is held by reference and can still be read after its window has closed; a
        // countdown left running would change its text within the three seconds.
        string last = time.Text;
        Game.RunFor(3);
        Assert.Equal(last, time.Text);
    }
}
