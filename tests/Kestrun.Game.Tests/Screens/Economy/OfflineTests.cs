/*
 * Checks what the game pays for time spent away. ComeBack empties the purse, stamps the present
 * moment and restarts the game some minutes later; the test then collects in one of several ways,
 * and AssertGained compares the gold with a sum worked out from Rate, the chapter's gold a minute.
 * Other tests move the clock or the stamp themselves, to show that odd times pay nothing.
 */
namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class OfflineTests : VisitFixture
{
    private const string Window = "OfflineView";

    private static int Rate => Config.mapChapterNormal[Level].IdleBasic;

    /// <summary>
    /// Plain minutes beyond the first 60 count a quarter: 61 give 60 + 1/4 = 60.25. Of 180 minutes
    /// with 20 boosted, 160 are plain and give 60 + 100/4 = 85. Boosted minutes cannot exceed the
    /// absence, so 30 boosted in 10 away count as 10.
    /// </summary>
    [Theory]
    [InlineData(59, 0, 59, 0)]
    [InlineData(61, 0, 60.25, 0)]
    [InlineData(180, 20, 85, 20)]
    [InlineData(10, 30, 0, 10)]
    public void AnAbsenceIsPaidOnceWithItsBoostedMinutesDoubled(int away, int boosted, double plainPaid, double boostedPaid)
    {
        Start();
        ComeBack(away, boosted);
        DoubleClick(Window + "/btn_close");

        // Both parts are cut to whole gold separately, and the boosted one before it is doubled;
        // rounding the sum instead could be off by one.
        AssertGained((int)(Rate * plainPaid) + 2 * (int)(Rate * boostedPaid));
        Restart();
        Assert.False(Game.IsShown(Window));
    }

    [Fact]
    public void ALongAbsenceIsCappedAndAVideoTriplesItOnTopOfTheTechnologyBonus()
    {
        Start();
        int cap = Setting(T_config.NAME.max_offline_time);
        ComeBack(3 * cap);
        // Set after ComeBack, whose restart would otherwise come between this value and the
        // collecting.
        TechnologyDataCtrl.Instance.technologyData.offline_income = 50;
        WatchVideo("btn_truple");

        // Three times the cap counts as the cap alone. The base is cut to whole gold first, then
        // tripled for the video and raised by half for the bonus of 50.
        AssertGained((int)(1.5 * 3 * (int)(Rate * (60 + (cap - 60) / 4.0))));
    }

    [Fact]
    public void EarningsLeftUncollectedAreOfferedAgain()
    {
        Start();
        ComeBack(20);
        Game.RunFor(35);
        // The 20 minutes not collected and these 10 are offered as one sum of 30.
        Restart(TimeSpan.FromMinutes(10));
        Game.WaitFor(Window + "/btn_close");
        Game.Click(new Vector2(100, 540));

        AssertGained(Rate * 30);
    }

    [Fact]
    public void QuittingWhileTheCoinsFlyLosesNothing()
    {
        Start();
        ComeBack(20);
        Click(Window + "/btn_close");
        Restart();

        AssertGained(Rate * 20);
    }

    [Fact]
    public void AClockSetBackClaimsNoGiftAndPaysNoAbsenceTwice()
    {
        Start();
        List<string> visits = [];
        // Steps from one visit to the next: the same day, a day on, a day back, and on again to a
        // day already paid and claimed. A stamp that went back would add "earlier" to its visit.
        foreach (int days in (ReadOnlySpan<int>)[0, 1, -1, 1])
        {
            Game.Clock.SetDate(Game.Clock.GetUtcNow().AddDays(days));
            Restart();
            int stamp = Player.gameTimeStamp;
            bool isPaid = Game.IsShown(Window);
            if (isPaid)
                DoubleClick(Window + "/btn_close");
            bool isClaimed = !Player.CheckIsSignToday();
            if (isClaimed)
                Player.AddSign();
            Game.RunFor(31);
            visits.Add($"{(isPaid ? "paid" : "")}{(isClaimed ? " gift" : "")}{(Player.gameTimeStamp < stamp ? " earlier" : "")}");
        }

        Assert.Equal([" gift", "paid gift", "", ""], visits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoAbsenceIsShownBelowNothing(bool isStampAhead)
    {
        Start();
        // Three hours ahead is still one hour ahead after the two hours away, so the absence is
        // negative. The other case stores a number far below the range of an int.
        if (isStampAhead)
            Player.gameTimeStamp = TimeTool.GetServerTimeStamp() + 3 * 3600;
        else
            Preferences.Store.SetFloat(nameof(Player.gameTimeStamp), -99999999999);
        Restart(TimeSpan.FromHours(2));
        Assert.False(Game.IsShown(Window));

        OfflineCtrl.Instance.OpenWindow();
        Assert.Equal("x0", Game.TextOf(Window + "/txt_gold"));
    }

    private void ComeBack(int minutes, int boostedMinutes = 0)
    {
        int now = TimeTool.GetServerTimeStamp();
        Player.goldCount = "0";
        Player.gameTimeStamp = now;
        // The boost is given in whole periods, so boostedMinutes should be a multiple of the
        // period: 20 minutes are 1200 seconds, divided by the period's length, and a remainder is
        // dropped.
        Player.doubleGoldData = new(DoubleData.GoldId, now, 0, boostedMinutes * 60 / Setting(T_config.NAME.double_time));
        Restart(TimeSpan.FromMinutes(minutes));
    }

    private void AssertGained(int gold)
    {
        // Leaves time for the coins to land and the window to go before either is checked.
        Game.RunFor(2);
        Assert.False(Game.IsShown(Window));
        Assert.Equal($"{gold}", Player.goldCount);
    }
}
