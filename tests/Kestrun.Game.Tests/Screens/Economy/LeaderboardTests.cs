/*
 * Drives the ranking window and its rename box against a scripted server, and once against a
 * loopback server over a real connection. A test sets the server's replies first and then calls
 * Open, which starts the game, opens the window and lets half a second pass for the first board.
 * Replies are matched by a piece of the address, so one answer for "rank/" serves both boards.
 * Replies held back in a task source let a test act while a request is still pending.
 */
using System.Text.Json;
using Kestrun.Game.Tests.Framework;

namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class LeaderboardTests : VisitFixture
{
    private const string Tagged = "<color=#F00>A";

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(100, 100)]
    [InlineData(150, 100)]
    public void BothBoardsListAtMostAHundredPlayers(int sent, int listed)
    {
        // Player n is named Pn and has rank n and a value of 500 - n, so 150 rows still fall
        // steadily, from 499 to 350, without reaching zero.
        var rows = Enumerable.Range(1, sent).Select(n => new { rid = $"r{n}", userName = $"P{n}", ranking = n, what = 500 - n });
        Server.Answer("rank/", JsonSerializer.Serialize(new { code = 7, data = new { rank100 = new { id = rows } } }));
        Open();

        foreach (string board in new[] { "level", "power" })
        {
            Click("to_" + board);
            Game.RunFor(0.3);
            Assert.Equal(listed > 0, Game.IsShown($"go_{board}/rank1"));
            // Turning the wheel brings the end of the list into view, as the last row is the one
            // looked for next.
            Game.Wheel(Game.Find("go_" + board), -200);
            Game.RunFor(1.5);
            Assert.Equal(listed > 0, Game.IsShown($"text=P{listed}"));
            // Only the case of 150 sent rows tests the limit: P101 was sent there and must not be
            // listed. In the other cases the next player does not exist.
            Assert.False(Game.IsShown($"text=P{listed + 1}"));
            // The reply holds nothing about the player's own place, and 9999 is shown for that.
            Assert.Equal("9999", Game.TextOf("txt_me_rank"));
        }
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"data":{}}""")]
    [InlineData("""{"data":{"rank100":{}}}""")]
    [InlineData("""{"data":{"rank100":{"id":[null]}}}""")]
    [InlineData("""{"data":[]}""")]
    public void AReplyWithoutRowsIsAnEmptyBoard(string reply)
    {
        Server.Answer("rank/", reply);
        // These replies are all reported as an error, which has to be announced before the game
        // starts.
        Open("could not be read");

        Assert.False(Game.IsShown("RankView/circle"));
        Assert.False(Game.IsShown("RankView/Row"));
    }

    [Fact]
    public void TheWindowClosesWhileItWaitsAndTheLateReplyIsDropped()
    {
        // Completed by hand, so the request outlasts the half second in Open and the waiting
        // circle is still there to be seen.
        var reply = new TaskCompletionSource<HttpReply>();
        Server.Answer("rank/", reply.Task);
        Open();
        Assert.True(Game.IsShown("RankView/circle"));
        Click("RankView/btn_close");

        // Reading this reply would log an error.
        reply.SetResult(HttpReply.Ok("""{"data":[]}"""));
        Game.RunFor(1);
        Assert.False(Game.IsShown("RankView"));
    }

    [Fact]
    public void PowerIsReportedAndItsBoardAskedForOnceAShowing()
    {
        Open();
        foreach (string tab in new[] { "to_power", "to_level", "to_power" })
            Click(tab);

        // Power is visited twice with the other board between, and the second visit must be served
        // without a new request.
        Assert.Equal(1, Server.CountOf("rank/power"));
        Assert.Equal($"{StartLogic.Instance.Power}", Game.TextOf("txt_me_desc"));
        Assert.False(Game.IsShown("RankView/circle"));
    }

    [Fact]
    public void TheFreeRenameSurvivesAFailureIsUsedOnceAndIsDrawnAsPlainText()
    {
        Server.Fail("update/userName");
        Open("修改名字访问出错");
        Click("btn_change_name");
        Click("btn_enter");
        // No name has been typed yet, so pressing enter must send nothing.
        Assert.Equal(0, Server.CountOf("update/userName"));

        Click("ip_name");
        Game.Type(Tagged);
        Click("btn_enter");
        Game.RunFor(0.3);
        // After the failed request the name stays as typed, but the free rename is not used up:
        // IsChangeName is still 0.
        Assert.Equal((Tagged, 0), (Player.playerName, Player.IsChangeName));

        var reply = new TaskCompletionSource<HttpReply>();
        // Takes the place of the failing answer, since the server keeps one reply for each path.
        Server.Answer("update/userName", reply.Task);
        DoubleClick("btn_enter");
        Click("RankChangeView/btn_close");
        // While the request is pending, the box refuses to close.
        Assert.True(Game.IsShown("RankChangeView"));
        reply.SetResult(HttpReply.Ok(""));
        Game.WaitUntil(() => !Game.IsShown("RankChangeView"));

        // One failed request and one from the double click make two; a third would mean that the
        // second press was sent as well.
        Assert.Equal((2, 1), (Server.CountOf("update/userName"), Player.IsChangeName));
        Assert.False(Game.IsShown("btn_change_name"));
        Label[] names = [Game.Find("txt_me_name").Require<Label>(), Game.Find("Row[0]/txt_name").Require<Label>()];
        Assert.All(names, name => Assert.Equal((Tagged, false), (name.Text, name.Tags)));
    }

    [Fact]
    public void TheBoardsAndTheRenameWorkOverARealConnection()
    {
        using var server = new LoopbackServer();
        var now = DateTimeOffset.FromUnixTimeSeconds(LoopbackServer.ServerTime);
        Start(new DriverOptions { Settings = server.Settings, Now = now });
        ServerLinkTests.Await(Game, () => StartLogic.Instance.IsLink);
        // Set only once the link is made, so that this body does not answer the requests that make
        // it.
        server.Body = """
            {"data":{"rank100":{"id":[{"rid":"x","userName":"Zoë 张","ranking":1,"what":321}]},"me":{"ranking":42,"what":12}}}
            """;

        OpenFromMenu("Ranks");
        ServerLinkTests.Await(Game, () => Game.IsShown("go_level/rank1"));
        Assert.Equal(("Zoë 张", "42"), (Game.TextOf("go_level/txt_name"), Game.TextOf("txt_me_rank")));
        Click("to_power");
        ServerLinkTests.Await(Game, () => Game.IsShown("go_power/rank1"));
        Assert.Equal("321", Game.TextOf("go_power/txt_desc"));

        Click("btn_change_name");
        Game.Type("Bo & Co");
        Click("btn_enter");
        ServerLinkTests.Await(Game, () => Player.IsChangeName == 1);
        // An ampersand would split a query if it were sent bare, so the name must reach the server
        // whole.
        Assert.Contains("update/userName userName=Bo & Co", server.Accepted);
        Assert.Equal("Bo & Co", Game.TextOf("txt_me_name"));
    }

    private void Open(string? expectedError = null)
    {
        Start(expectedError);
        OpenFromMenu("Ranks");
        Game.RunFor(0.5);
    }
}
