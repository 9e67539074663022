namespace Kestrun.Game.Tests.Screens.Economy;

/// <summary>The stand-in server, with replies of the test's choosing for some paths.</summary>
public sealed class ScriptedServer : IHttpClient
{
    private readonly StandInServer standIn = new();
    private readonly Dictionary<string, Task<HttpReply>> replies = [];
    private readonly List<string> requests = [];

    public void Answer(string path, Task<HttpReply> reply) => replies[path] = reply;

    public void Answer(string path, string text) => Answer(path, Task.FromResult(HttpReply.Ok(text)));

    public void Fail(string path) => Answer(path, Task.FromResult(HttpReply.Unreachable("unplugged")));

    public int CountOf(string piece) => requests.Count(url => url.Contains(piece, StringComparison.Ordinal));

    public Task<HttpReply> Get(string url)
    {
        requests.Add(url);
        return replies.FirstOrDefault(reply => url.Contains(reply.Key, StringComparison.Ordinal)).Value ?? standIn.Get(url);
    }
}
