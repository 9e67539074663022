/*
 * Checks rules that depend on elapsed time, the date or lasting progress: each test sets up the
 * player's state, usually moves the clock, and reads the state again. Where a test restarts, the
 * state must survive the save, and the link is gone until LinkToServer is called again. Some
 * resets wait for that link.
 */
using static Kestrun.Game.Tests.State.SmallTables;
using Kind = Kestrun.Game.Configuration.T_daily.DAILYTYPE;

namespace Kestrun.Game.Tests.State;

// The clock starts at noon.
public sealed class TimedRuleTests : StateFixture
{
    /// <summary>
    /// The attack boost also has a start, so a clock set back one second turns it off, while the
    /// merge boost is given only its end and stays on. At 1200 seconds both still run; at 1201 both
    /// are over.
    /// </summary>
    [Theory]
    [InlineData(-1, false, true)]
    [InlineData(0, true, true)]
    [InlineData(1200, true, true)]
    [InlineData(1201, false, false)]
    public void BoostsRunThroughTheirLastSecondEvenAcrossARestart(int seconds, bool isAttackOn, bool isMergeOn)
    {
        Player.ResetDoubleData(new DoubleData(DoubleData.AttackId, Now, count: 1, starttime: 2));
        Player.AddDoubleComposeTimeStamp(Now + 1200);
        Pass(seconds);
        Restart();

        Assert.Equal((isAttackOn, isMergeOn), (Player.CheckIsInAttackDouble(), Player.CheckIsInCompositeDouble()));
        Assert.False(Player.CheckIsInGoldDouble());
    }

    /// <summary>
    /// Both conditions are needed: 300 seconds away at level 3 is enough, but 299 seconds or level
    /// 2 is not.
    /// </summary>
    [Theory]
    [InlineData(3, 299, false)]
    [InlineData(3, 300, true)]
    [InlineData(2, 300, false)]
    public void OfflineEarningsNeedAnAbsenceAndALevel(int level, int seconds, bool isDue)
    {
        Player.SetLevel(level);
        Assert.False(Player.CheckOutGame());
        Player.AddGameTimeStamp(Now);
        Pass(seconds);

        Assert.Equal(isDue, Player.CheckOutGame());
    }

    /// <summary>
    /// Twelve hours after noon is midnight, as the clock's zone is UTC. The shop's daily stock and
    /// the sign-in reset on the date alone, while the attach count and the daily wins also need the
    /// link.
    /// </summary>
    [Theory]
    [InlineData(12 * Hour - 1, true, false, false)]
    [InlineData(12 * Hour, true, true, true)]
    [InlineData(12 * Hour, false, true, false)]
    public void MidnightResetsTheDayButSomeOfItOnlyWithTheServer(int seconds, bool isLinked, bool isNewDay, bool isVouchedFor)
    {
        var offer = new T_shop { Goods_id = 7, DailyAvailable = 3 };
        LinkToServer();
        Player.AddShopData(new ShopData(7, Now, 0));
        Player.AddSign();
        Player.CheckAttachTime();
        Player.SubAttachTime();
        Player.AddLevel();
        Pass(seconds);
        Restart();
        if (isLinked)
            LinkToServer();
        Player.CheckAttachTime();

        Assert.Equal(isNewDay ? (3, false) : (0, true), (Player.GetShopGoodData(offer).daytime, Player.CheckIsSignToday()));
        // One use takes the attach count from 5 to 4, and one won level makes the daily count 1; a
        // new day with the link restores 5 and 0.
        Assert.Equal(isVouchedFor ? (5, 0) : (4, 1), (Player.attachCount, Player.dailyData.Find(DailyWins)!.GetCurrCount()));
        Assert.Equal(1, Player.taskInfo.PassLevel);
    }

    /// <summary>
    /// Eight hours must have passed and the link must be up at the second check; otherwise the card
    /// and its sale at index 1 stay.
    /// </summary>
    [Theory]
    [InlineData(8 * Hour - 1, true, PoisonCard, 1)]
    [InlineData(8 * Hour, false, PoisonCard, 1)]
    [InlineData(8 * Hour, true, 0, 0)]
    public void CardOffersAreRenewedWhenDueAndLinked(int seconds, bool isLinked, int card, int sold)
    {
        Player.CheckResetShopTechShow();
        Player.AddTechShowData(PoisonCard, 1);
        Player.AddTechShowOutData(1);
        Pass(seconds);
        if (isLinked)
            LinkToServer();
        Player.CheckResetShopTechShow();

        Assert.Equal((card, sold), (Player.shopTechShowData[1], Player.shopTechShowOutData[1]));
    }

    [Fact]
    public void TheSignInCycleStartsOverAfterItsLastDay()
    {
        for (int day = 0; day < 23; day++)
        {
            Assert.False(Player.CheckIsSignToday());
            Player.AddSign();
            // The count wraps after 21: day 20 gives 21, day 21 gives 1 and day 22 gives 2.
            Assert.Equal(day % 21 + 1, Player.signinData.Count);
            Pass(24 * Hour);
        }
    }

    [Fact]
    public void ADailyMissionPaysOnceADay()
    {
        LinkToServer();
        DailyInfo all = Player.dailyData.Find(AllDailies)!;
        for (int day = 1; day <= 2; day++)
        {
            Player.AddTaskData(Kind.EverydayLevel, 2);
            Player.AddTaskData(Kind.EverydayBuyTower, 1);
            Assert.Equal((DailyInfo.Running, false), (all.GetStatus(), all.GetReceive()));
            // Yesterday's claim keeps the mission at the end of the list until it can be claimed again.
            Assert.Equal(day == 1 ? (float)all.GetCurrCount() / all.tabel().FunctionDemand[0] : -10, all.GetState2());

            Player.AddTaskData(Kind.EverydayLevelAD, 1);
            // The tuple is evaluated left to right, so the status is read before GetReceive claims
            // the reward; the same pair on the next line then finds it claimed.
            Assert.Equal((DailyInfo.Claimable, true), (all.GetStatus(), all.GetReceive()));
            Assert.Equal((DailyInfo.Claimed, false), (all.GetStatus(), all.GetReceive()));
            Assert.Equal(day * 10, Player.diamondCount);
            Pass(24 * Hour);
        }
    }

    [Theory]
    [InlineData(Kind.HasStarTower, 2)]
    [InlineData(Kind.BuilderLevel, 3)]
    [InlineData(Kind.HasTower, 0)]
    public void LiveMissionsCountWhatThePlayerHasNow(Kind kind, int progress)
    {
        // Levels are set directly and no task data is added, so the progress must come from the
        // towers themselves.
        foreach ((int family, int level) in (ReadOnlySpan<(int, int)>)[(101, 2), (404, 3), (RuleData.BuilderTowerId, 3)])
            Player.towerData.Find(family)!.level = level;

        Assert.Equal(progress, Player.taskInfo.GetTaskCount(new T_daily { DailyType = kind, FunctionDemand = [1, 2] }));
    }

    [Fact]
    public void ALastingMissionPaysEachStepOnceForGood()
    {
        LinkToServer();
        DailyInfo kills = Player.dailyData.Find(KillChain)!;
        Player.AddTaskData(Kind.KillDogface, 20);
        Assert.True(kills.GetReceive() && kills.GetReceive());
        Pass(48 * Hour);

        // The claim runs before the diamonds are read, so 30 also shows that a third claim, two
        // days later, adds nothing to the two steps already paid.
        Assert.Equal((DailyInfo.Claimed, false, 30), (kills.GetStatus(), kills.GetReceive(), Player.diamondCount));
    }
}
