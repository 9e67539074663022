/*
 * Claims the sign-in gifts from the menu, day by day, and checks the calendar's marks, the saved
 * days and the diamonds paid. The battle stands still, so a change in the purse comes from the
 * gift. Tables are altered after Start and before the window opens, but a failing server has to be
 * set up before Start.
 */
namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class SignInTests : VisitFixture
{
    [Fact]
    public void EachDayPaysOnceAndTheCalendarStartsAgainAfterThreeWeeks()
    {
        Start();
        // Runs one day beyond the calendar, so the last round has to land on the first gift again.
        for (int day = 0; day <= PlayerSaveData.SignInDays; day++)
        {
            // Day 15 gives week 15 / 7 % 3 + 1 = 3 and weekday 15 % 7 + 1 = 2; day 21 is back at
            // week 1, day 1.
            T_signIn gift = Config.signIn[day / 7 % 3 + 1, day % 7 + 1][0];
            int before = Player.diamondCount;
            OpenFromMenu("Gifts");
            Assert.True(Game.IsShown(gift.Days == 7 ? "go_day7_today" : $"day{gift.Days}/go_today"));

            DoubleClick("btn_sign");
            TechnologyResolveResultCtrl.Instance.Close();
            ShopChestResultCtrl.Instance.Close();
            // The second claim on the same day must change neither the saved days nor the purse.
            Click("btn_sign");
            Assert.True(Game.IsShown(gift.Days == 7 ? "go_day7_over" : $"day{gift.Days}/go_finish"));
            Assert.Equal(day % PlayerSaveData.SignInDays + 1, Player.signinData.Count);
            int diamonds = Config.chest[gift.ChestID].Where(row => row.Item_id == ItemId.Diamond).Sum(row => row.Item_num[0]);
            Assert.Equal(before + diamonds, Player.diamondCount);

            Click("SigninView/btn_close");
            // Some gifts unlock a turret, whose reveal covers the menu.
            TurretUnlockCtrl.Instance.Close();

            // Days that are missed cost nothing.
            Game.MoveClock(TimeSpan.FromDays(1 + day % 2));
        }
    }

    [Fact]
    public void WithoutTheServerNothingIsClaimed()
    {
        Server.Fail("login");
        Start(expectedError: "访问出错");
        OpenFromMenu("Gifts");
        Click("btn_sign");

        Game.WaitFor("MessageBoxWindow/OkBtn");
        Assert.Empty(Player.signinData);
    }

    [Fact]
    public void AGiftWhoseChestRollsNothingShowsNoCount()
    {
        Start();
        Config.chest[Config.signIn[1, 1][0].ChestID].ForEach(row => row.Item_weight = 0);
        Game.ExpectError("gave nothing to show");
        OpenFromMenu("Gifts");

        Assert.Equal("", Game.TextOf("day1/txt_nor_count"));
    }
}
