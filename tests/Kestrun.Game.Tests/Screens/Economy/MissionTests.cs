/*
 * Tests the daily missions window: the order of its rows, what a claim pays, and what is left
 * behind when it closes. Progress is added straight to the player's data with AddTaskData, and
 * goals and rewards are read from the daily table through Steps. Claims are made with double
 * clicks and checked after a restart, so a payment made twice or lost would show in the diamonds.
 */
namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class MissionTests : VisitFixture
{
    [Fact]
    public void ADailyMissionRisesToTheTopPaysOnceAndReturnsTheNextDayOnceRedrawn()
    {
        Start();
        T_daily mission = Steps(T_daily.DAILYTYPE.EverydayLevelAD)[0];
        int goal = mission.FunctionDemand[0];
        // The first day shows that an open window moves the finished mission up. The second shows
        // that a claimed mission comes back, though only when the list is drawn once more.
        for (int day = 1; day <= 2; day++)
        {
            OpenFromMenu("Missions");
            Game.RunFor(1.5);
            Assert.False(Game.IsShown("go_container1/go_highlightObject"));
            // Five past the goal, so the text must stop at the goal: with a goal of 3 it reads 3/3
            // and not 8/3.
            Player.AddTaskData(mission.DailyType, goal + 5);
            if (day == 2)
            {
                // Yesterday's claim still sorts the mission last when the list is redrawn; it leads the next drawing.
                Assert.NotEqual($"{goal}/{goal}", Game.TextOf("go_container1/la_missionprogress"));
                Click("go_escButton");
                OpenFromMenu("Missions");
                Game.RunFor(1.5);
            }
            Assert.Equal($"{goal}/{goal}", Game.TextOf("go_container1/la_missionprogress"));

            DoubleClick("go_container1/go_Button");
            Click(Popup + "/btn_close");
            Assert.True(Game.IsShown("go_container1/go_disactivetext"));
            Click("go_escButton");

            Restart();
            // Each day adds one reward, so the second day must end with exactly two.
            Assert.Equal(day * mission.Reward[1], Player.diamondCount);
            Game.MoveClock(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void ClaimAllShowsTheSumOfTheStepsItPaidAndThenGoesGrey()
    {
        Start();
        T_daily[] due = [Steps(T_daily.DAILYTYPE.KillBoss)[0], Steps(T_daily.DAILYTYPE.EverydayLevel)[0]];
        foreach (T_daily step in due)
            Player.AddTaskData(step.DailyType, step.FunctionDemand[0]);
        int sum = due.Sum(step => step.Reward[1]);

        OpenFromMenu("Missions");
        // Straight after the opening the button is not there yet. It is claimed with a double
        // click, which must pay the sum once.
        Assert.False(Game.IsShown("go_claimButton"));
        DoubleClick("go_claimButton");
        Assert.Equal($"{sum}", Game.TextOf(Popup + "/go_normal/Count"));
        Assert.True(Game.IsShown("go_claimButton2"));

        Restart(killed: true);
        Assert.Equal((sum, 2), (Player.diamondCount, Player.dailyData.GetCout(due[0].TaskType)));
    }

    [Fact]
    public void ClosedWhileItOpensTheWindowLeavesNothingListeningAndAReopeningTakesItsRowsBack()
    {
        Start();
        OpenFromMenu("Missions");
        Click("go_escButton");
        Game.RunFor(2);
        // The window was closed before it had finished opening; progress added now would wake any
        // listener it had left behind.
        Player.AddTaskData(T_daily.DAILYTYPE.KillBoss, 1);
        Assert.False(Game.IsShown("MissionItem"));

        OpenFromMenu("Missions");
        Assert.Equal(Player.dailyData.Filtration(DailyInfo.TabFilter, 1).Count, Game.Find("go_container1").Children.Count);
        // Compared as sets, so the reopened window must hold the same row objects, in whatever
        // order.
        HashSet<SceneObject> rows = [.. Game.Find("go_container1").Children];
        Click("go_escButton");
        OpenFromMenu("Missions");
        Assert.Equal(rows, [.. Game.Find("go_container1").Children]);
    }

    private static List<T_daily> Steps(T_daily.DAILYTYPE kind) =>
        [.. Config.daily.itemData.Values.Where(row => row.DailyType == kind)];
}
