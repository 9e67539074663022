/*
 * Exercises the windows that lie over the game: message boxes, toasts, the currency bar, the
 * reward popup and the reward video. Each test opens one through its controller, lets the driver
 * run for the time that it needs and then clicks or reads labels as a player would. The
 * controllers are shared instances that hold the pending callback, and a new game is started for
 * each test and disposed after it. Several tests check that this callback runs once and for the
 * right request.
 */
namespace Kestrun.Game.Tests.Framework;

public sealed class DialogTests : IDisposable
{
    private readonly GameDriver game = FrameworkGame.Start();

    private static MessageBoxCtrl Box => MessageBoxCtrl.Instance;

    /// <summary>
    /// Reads the toasts that are in the scene now, not those still waiting for their turn.
    /// </summary>
    private static string[] Toasts => [.. Scenes.FindAll<TipsLogItem>().Select(item => item.SwapText("tipdesc").Text)];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("OkBtn", true)]
    [InlineData("NotBtn", false)]
    [InlineData("closeButton", false)]
    public void ABoxAnswersOnceAndTheBackKeyLeavesItAlone(string button, bool answer)
    {
        List<bool> answers = [];
        Box.ShowBox("Spend 50 diamonds?", "Shop");
        Box.backSelFun = answers.Add;
        // The back key must neither close the box nor answer it, so the question is still there
        // and answers holds only the later click.
        game.Escape();
        game.RunFor(0.5);
        Assert.Equal("Spend 50 diamonds?", game.TextOf("detail"));

        game.Click(button);
        Assert.Equal([answer], answers);
        // The callback is dropped once it has been answered, so a later box cannot call it again.
        Assert.Null(Box.backSelFun);

        game.Escape();
        // With the first box gone, the back key works again and opens its own question in the same
        // controller.
        Assert.Equal(Config.tips.Text(T_tips.UID.tips_continue_game), Box.msg);
    }

    [Fact]
    public void OnlyABoxWithATitleHasARibbon()
    {
        Box.ShowBox("Question", "");
        game.RunFor(0.5);
        Assert.False(game.IsShown("MessageBoxWindow/Body/Ribbon"));

        // The same box is shown again without being closed, so the ribbon has to be switched each
        // time and not only when the window is made.
        Box.ShowBox("Question", "Title");
        Assert.True(game.IsShown("MessageBoxWindow/Body/Ribbon"));
    }

    [Fact]
    public void TheLeaderboardsBoxLeavesTheOtherOneWaiting()
    {
        Box.ShowBox("Question", "Title");
        // Fails the test if the click on the leaderboard's box reaches the callback of the
        // ordinary one.
        Box.backSelFun = _ => Assert.Fail("answered by the other box");
        MessageBoxRankCtrl.Instance.ShowBtnType(MessageBoxCtrl.MsgBoxType.ONLY);
        MessageBoxRankCtrl.Instance.ShowBox("Notice", "Title");
        game.RunFor(0.5);
        Assert.False(game.IsShown("MessageBoxWindowRank/Body/BtnList/NotBtn"));

        // The path starts at the window, because both boxes are open and use the same button
        // names.
        game.Click("MessageBoxWindowRank/Body/BtnList/OkBtn");

        // The choice of a single button lasts for one box; after the answer the type is back to
        // both buttons.
        Assert.Equal(MessageBoxCtrl.MsgBoxType.ALLBTN, MessageBoxRankCtrl.Instance.msgType);
        Assert.NotNull(Box.backSelFun);
        Assert.True(game.CanClick("NotBtn"));
    }

    [Fact]
    public void ToastsTakeTurnsAndTakeNoHits()
    {
        // The icon toast is asked for second but comes last: only A at first, two A toasts at 1.7
        // s, Icon alone at 3.7 s and nothing at 5.2 s.
        TipsLogCtrl.instance.ShowMsg("A");
        TipsLogCtrl.instance.ShowMsg("Icon", "", "3");
        TipsLogCtrl.instance.ShowMsg("A");
        TipsLogCtrl.instance.ShowMsg("A");
        Assert.Equal(["A"], Toasts);
        // No control is hit at the centre while a toast shows, so clicks are not caught by it.
        Assert.Null(Pointers.HitAt(Canvas.Screen.Center));

        game.RunFor(1.7);
        Assert.Equal(["A", "A"], Toasts);
        game.RunFor(2);
        Assert.Equal(["Icon"], Toasts);
        game.RunFor(1.5);
        Assert.Empty(Toasts);
    }

    [Fact]
    public void ToastsGoOnAfterTheirWindowIsSweptAway()
    {
        TipsLogCtrl.instance.ShowMsg("A");
        TipsLogCtrl.instance.ShowMsg("B");

        // Removes the window that holds the toasts. B is still waiting at that point and must
        // appear in a new one.
        UIManager.Instance.RemoveAll();
        game.RunFor(1.6);

        Assert.Equal(["B"], Toasts);
    }

    [Fact]
    public void TheCurrencyBarFollowsThePurseWhileItIsEnabled()
    {
        SceneObject bar = Bundles.Load<SceneObject>("ui/prefab/general:MoneyPanel")!.Clone(UIManager.Instance.GetMainLayer);
        Label gold = bar.Require<MoneyPanelPrefab>().txt_gold!;

        Player.goldCount = "999999";
        Assert.Equal("999999", gold.Text);
        // While disabled the bar misses the change and keeps its old text; enabling it has to read
        // the purse again. The short form appears at a million, while 999999 is written out.
        bar.SetActive(false);
        Player.goldCount = "1000000";
        Assert.Equal("999999", gold.Text);
        bar.SetActive(true);
        Assert.Equal("1.00M", gold.Text);
    }

    [Theory]
    [InlineData(10002, "go_normal", "12")]
    [InlineData(102, "go_tur", "x12")]
    [InlineData(2011, "go_tech", null)]
    public void TheRewardPopupShowsTheGroupOfItsItem(int itemId, string group, string? count)
    {
        TechnologyResolveResultCtrl.Instance.ShowData(new ItemData(itemId, 12, 1, false));
        game.RunFor(0.5);

        Assert.Equal([group], new[] { "go_normal", "go_tur", "go_tech" }.Where(game.IsShown));
        // For the technology item neither "12" nor "x12" is found, so Find gives null and matches
        // the expected null count.
        Assert.Equal(count, game.Find(group).GetAllInChildren<Label>().Find(label => label.Text is "12" or "x12")?.Text);
        game.Click("btn_close");
        Assert.Null(TechnologyResolveResultCtrl.Instance.mainView);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoStopsGameTimeAndRewardsOnlyWhenWatched(bool watched)
    {
        List<string> rewards = [];
        CoreMgr.ShowVideo(ADClass.BOX, rewards.Add);
        // Time.Now must stand still during 2.5 s of running, and the back key must not end the
        // video or pay the reward.
        double shownAt = Time.Now;
        game.Escape();
        game.RunFor(2.5);
        Assert.Equal(shownAt, Time.Now);
        Assert.Empty(rewards);

        if (!watched)
            game.Click("RewardVideoCard/Body/Leave");
        // One more second takes the video past its end if it was not left; in both cases game time
        // then moves again.
        game.RunFor(1);

        Assert.Equal(watched ? [ADClass.BOX] : [], rewards);
        Assert.Equal(watched ? 1 : 0, Player.taskInfo.ADHarvest);
        Assert.True(Time.Now > shownAt);
        Assert.Null(Pointers.HitAt(Canvas.Screen.Center));
    }

    [Fact]
    public void AVideoRewardGoesToTheLatestRequestOnce()
    {
        // Both requests come before a reward is given, so the second callback replaces the first.
        List<string> rewards = [];
        CoreMgr.ShowVideo(ADClass.BOX, _ => rewards.Add("first"));
        CoreMgr.ShowVideo(ADClass.BOX, _ => rewards.Add("second"));
        game.RunFor(3.5);

        // Reports the reward once more by hand. The callback has already been used, so nothing is
        // added to rewards, although ADHarvest stands at 2.
        CoreMgr.RewardVideo!.actionForSdkRewardDidGiven(ADClass.BOX, "");

        Assert.Equal(["second"], rewards);
        Assert.Equal(2, Player.taskInfo.ADHarvest);
    }
}
