namespace Kestrun.Game.Tests.Screens.Economy;

/// <summary>The stand-in server, with replies of the test's choosing for some paths.</summary>
public sealed class ScriptedServer : IHttpClient
{
    /// <summary>The path that every request matches.</summary>
    public const string Everything = "";

    private readonly StandInServer standIn = new();
    private readonly Dictionary<string, Task<HttpReply>> replies = [];
    private readonly List<string> requests = [];

    /// <summary>Options for a game that talks to this server.</summary>
    public DriverOptions Options(string? expectedError = null) => new()
    {
        Prepare = runtime => runtime.Provide<IHttpClient>(this),
        ExpectedErrors = expectedError is null ? [] : [expectedError],
    };

    public ScriptedServer Answer(string path, Task<HttpReply> reply)
    {
        replies[path] = reply;
        return this;
    }

    public ScriptedServer Answer(string path, string text) => Answer(path, Task.FromResult(HttpReply.Ok(text)));

    public void Fail(string path) => Answer(path, Task.FromResult(HttpReply.Unreachable("unplugged")));

    public int CountOf(string piece) => requests.Count(url => url.Contains(piece, StringComparison.Ordinal));

    public Task<HttpReply> Get(string url)
    {
        requests.Add(url);
        return replies.FirstOrDefault(reply => url.Contains(reply.Key, StringComparison.Ordinal)).Value ?? standIn.Get(url);
    }
}
