using System.Text.Json.Nodes;

namespace Kestrun.Game.Tests.Framework;

public sealed class ServerLinkTests
{
    private static StartLogic Link => StartLogic.Instance;

    [Fact]
    public void AllNineRequestsAreSignedAsTheServerExpects()
    {
        using var server = new LoopbackServer();
        using GameDriver game = FrameworkGame.Start(server.Settings);
        // Logging is switched on so that the check for the key in the log, further down, has lines
        // to search.
        Logger.EnableLog = true;
        Link.GetLogin();
        Await(game, () => Link.IsLink);
        Assert.Equal((77, "Ada"), (Link.Power, Player.playerName));
        Assert.Equal(LoopbackServer.ServerTime, TimeTool.GetServerTimeStamp());

        // The name mixes letters outside ASCII with characters that have a meaning in a URL. If
        // they were escaped wrongly, the server would compute another signature or record another
        // name.
        const string name = "Zoë & 张 a=b+c%20?#";
        int answers = 0;
        // Thirty digits do not fit a 64-bit integer, so the amount has to travel as text.
        Link.AddGold("123456789012345678901234567890");
        Link.AddDiamond(5);
        Link.AddCurlevel(6);
        Link.AddMaxLevel(7);
        Link.AddPower(8, () => answers++);
        Link.ChangeUserName(name, () => answers++, null);
        Link.GetRankLevel((board, text) => answers += text == server.Body ? 1 : 0);
        Link.GetRankPower((board, text) => answers += (string?)board["data"]!["userName"] == "Ada" ? 1 : 0);
        // Only four of the calls report back, so the server's count of nine, the login and eight
        // more, covers the rest.
        Await(game, () => answers == 4 && server.Accepted.Count == 9);

        string[] expected =
        [
            "login", "rank/level", "rank/power", "update/curLevel curLevel=6", "update/diamond diamond=5",
            "update/gold gold=123456789012345678901234567890", "update/maxLevel maxLevel=7", "update/power power=8",
            "update/userName userName=" + name,
        ];
        // The requests run side by side and may arrive in any order, so they are sorted before
        // comparing.
        Assert.Equal(expected, server.Accepted.Order());
        Assert.Equal(8, Link.Power);
        Assert.Equal(0, game.CountLogged(LoopbackServer.Key));
        Assert.DoesNotContain(LoopbackServer.Key, Preferences.Store.ToJson());
    }

    /// <summary>
    /// The second value is the end of each log line: "True" when the server answered with an error
    /// status, "False" when no answer came.
    /// </summary>
    [Theory]
    [InlineData("error status", "True")]
    [InlineData("down", "False")]
    [InlineData("silent", "False")]
    public void AFailedRequestTakesItsFailurePath(string trouble, string wasHttpError)
    {
        using var server = new LoopbackServer { Status = 500 };
        if (trouble == "down")
            server.Dispose();
        if (trouble == "silent")
            server.Body = null;
        // Only the silent server should run into the time limit. The others get 20 seconds, so
        // that a slow machine does not turn an error status into a timeout.
        TimeSpan timeOut = TimeSpan.FromSeconds(trouble == "silent" ? 0.3 : 20);
        using GameDriver game = FrameworkGame.StartWith<IHttpClient>(new NetworkHttpClient(timeOut), server.Settings);
        // This piece is part of all four messages awaited below, so one call covers them.
        game.ExpectError("访问出错");

        bool refused = false;
        Link.GetLogin();
        Link.AddPower(8, () => Assert.Fail("power accepted"));
        Link.ChangeUserName("Bo", () => Assert.Fail("name accepted"), () => refused = true);
        Link.GetRankLevel((_, _) => Assert.Fail("board delivered"));
        string[] errors = ["访问出错", "战斗力访问出错", "修改名字访问出错 ", "关卡排名访问出错"];
        Await(game, () => errors.All(error => game.LogLines.Any(line => line.Message == error + wasHttpError)));

        Assert.Equal((true, false, 0), (refused, Link.IsLink, Link.Power));
    }

    /// <summary>
    /// Several replies hold a valid power of 9 beside one bad field, so a login that applied fields
    /// as it read them would be caught. Among the faults are a time beyond the int range
    /// (99999999999 against 2147483647), a missing name, a doubled key and half of a surrogate
    /// pair.
    /// </summary>
    [Theory]
    [InlineData("<html>Welcome to the hotel network</html>")]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"data":"none"}""")]
    [InlineData("""{"data":{"server_time":"soon","power":9,"userName":"Eve"}}""")]
    [InlineData("""{"data":{"server_time":99999999999,"power":9,"userName":"Eve"}}""")]
    [InlineData("""{"data":{"server_time":5,"power":9}}""")]
    [InlineData("""{"data":{"server_time":5,"power":9,"power":9,"userName":"Eve"}}""")]
    [InlineData("""{"data":{"server_time":5,"power":9,"userName":"\ud800"}}""")]
    public void AMalformedLoginReplyChangesNothingAndIsRetried(string garbage)
    {
        using var server = new LoopbackServer();
        (string? good, server.Body) = (server.Body, garbage);
        using GameDriver game = FrameworkGame.Start(server.Settings);
        game.ExpectError("访问出错");
        Player.playerName = "Bo";

        Link.GetLogin();
        Await(game, () => game.CountLogged("访问出错") > 0);
        Assert.Equal((false, 0, "Bo", 0), (Link.IsLink, Link.Power, Player.playerName, TimeTool.serverTime));

        // GetLogin is not called again: the retry alone must pick up the good reply.
        server.Body = good;
        Await(game, () => Link.IsLink);
    }

    [Fact]
    public void GarbageCountsAsSuccessForAnUpdateButNotForABoard()
    {
        // The status is still 200. An update looks no further than that, but a board has to be
        // parsed before it can be delivered.
        using var server = new LoopbackServer { Body = "}{" };
        using GameDriver game = FrameworkGame.Start(server.Settings);
        game.ExpectError("战力排名访问出错");

        Link.AddPower(8);
        Link.GetRankPower((_, _) => Assert.Fail("board delivered"));
        Await(game, () => Link.Power == 8 && game.CountLogged("战力排名访问出错") == 1);
    }

    [Fact]
    public void GoldUpdatesDoNotMultiplyTheLoginRetries()
    {
        var network = new NoNetwork();
        using GameDriver game = FrameworkGame.StartWith<IHttpClient>(network);
        game.ExpectError("访问出错");

        Link.GetLogin();
        for (int second = 0; second < 23; second++)
        {
            Link.AddGold("1");
            game.RunFor(1);
        }

        // Five logins in 23 seconds fit one try about every five seconds. If each gold update
        // began retries of its own, there would be more.
        Assert.Equal(5, network.Urls.Count(url => url.Contains("/login?")));
    }

    [Theory]
    [InlineData(AppConst.WorkModeDef.Debug)]
    [InlineData(AppConst.WorkModeDef.Develop)]
    public void OutsideReleaseNothingIsSentAndActionsSucceedAtOnce(AppConst.WorkModeDef mode)
    {
        var network = new NoNetwork();
        using GameDriver game = FrameworkGame.StartWith<IHttpClient>(network, new GameSettings { WorkMode = mode });

        int successes = 0;
        Link.AddGold("1");
        Link.AddPower(8, () => successes++);
        Link.ChangeUserName("Bo", () => successes++, () => Assert.Fail("name refused"));

        // No frame has run since the calls, so the callbacks must have come from within them.
        Assert.Equal(2, successes);
        Assert.Empty(network.Urls);
    }

    [Fact]
    public void TheStandInRemembersThePlayerAndInventsNoRivals()
    {
        using GameDriver first = FrameworkGame.Start();
        Link.GetLogin();
        Assert.False(Link.IsLink);
        first.Tick();
        Assert.Equal((true, StandInServer.DefaultName), (Link.IsLink, Player.playerName));
        Player.playerName = "Bo";
        Player.maxLevel = 12;
        Link.AddPower(340);

        using GameDriver second = FrameworkGame.Start(options: new DriverOptions { Preferences = Preferences.Store });
        JsonNode? board = null;
        Link.GetLogin();
        Link.GetRankLevel((reply, _) => board = reply["data"]);
        second.Tick();

        // The second game shares nothing with the first but the preferences, so the power of 340
        // was read back from there.
        Assert.Equal(340, Link.Power);
        const string me = """{"rid":"100","userName":"Bo","ranking":1,"what":12}""";
        Assert.Equal($$"""{"rank100":{"id":[{{me}}]},"me":{{me}}}""", board?.ToJsonString());
    }

    /// <summary>
    /// A null complaint means the settings are accepted, as they are with no server at all. Plain
    /// http passes only for loopback addresses, and 127.0.0.1.example.org merely begins like one.
    /// </summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("https://example.org/eu", "key", null)]
    [InlineData("http://127.0.0.1:8080", "key", null)]
    [InlineData("http://[::1]:8080", "key", null)]
    [InlineData("https://example.org", "", GameSettings.SigningKeyVariable)]
    [InlineData("http://example.org", "key", "https")]
    [InlineData("http://127.0.0.1.example.org", "key", "https")]
    [InlineData("file:///etc", "key", "https")]
    [InlineData("example.org", "key", "URL")]
    public void OnlyASafeServerWithAKeyIsAccepted(string? url, string? key, string? complaint)
    {
        string? problem = new GameSettings { ServerUrl = url, SigningKey = key }.Problem;

        Assert.Equal(complaint is null, problem is null);
        Assert.Contains(complaint ?? "", problem ?? "");
    }

    /// <summary>The network runs on real time, so each frame waits a little.</summary>
    internal static void Await(GameDriver game, Func<bool> condition) => game.WaitUntil(() =>
    {
        Thread.Sleep(2);
        return condition();
    }, seconds: 300);

    private sealed class NoNetwork : IHttpClient
    {
        public List<string> Urls { get; } = [];

        public Task<HttpReply> Get(string url)
        {
            Urls.Add(url);
            // The task is already complete, so tests with this client can count game time with
            // RunFor and need no Await.
            return Task.FromResult(HttpReply.Unreachable("no network"));
        }
    }
}
