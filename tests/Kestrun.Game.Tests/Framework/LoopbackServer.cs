/*
 * Answers HTTP by hand on a loopback socket, so that a client's signing and failure handling meet
 * a real connection. The constructor starts Serve, which gives each connection its own Answer;
 * that reads the request, has Accept check and record it, and replies. Status and Body are read
 * anew for each request, so a test may change them while the server runs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Kestrun.Game.Tests.Framework;

/// <summary>A real game server on loopback. It checks each signature itself, and refuses a wrong one with 403.</summary>
internal sealed class LoopbackServer : IDisposable
{
    public const string Key = "0123456789abcdefghijKLMNO";
    public const int ServerTime = 1_800_000_000;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        // Port 0 asks the system for a free port, and the real number is known only once the
        // listener has started, so the settings are built after this.
        listener.Start();
        Settings = new GameSettings { ServerUrl = $"http://{listener.LocalEndpoint}/eu/", SigningKey = Key };
        _ = Task.Run(Serve);
    }

    public GameSettings Settings { get; }

    /// <summary>The correctly signed requests, each as its path followed by its decoded pair, if it has one.</summary>
    public ConcurrentQueue<string> Accepted { get; } = [];

    public int Status { get; set; } = 200;

    /// <summary>The reply to every request; null never answers.</summary>
    public string? Body { get; set; } = $$$"""{"data":{"server_time":{{{ServerTime}}},"power":"77","userName":"Ada"}}""";

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task Serve()
    {
        // Answers are not awaited, so a connection left hanging by a null Body does not hold up
        // the next one.
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync(stop.Token));
    }

    private async Task Answer(TcpClient accepted)
    {
        using TcpClient client = accepted;
        using var reader = new StreamReader(client.GetStream());
        string target = (await reader.ReadLineAsync(stop.Token))!.Split(' ')[1];
        while (await reader.ReadLineAsync(stop.Token) is { Length: > 0 })
        {
        }

        // Accept comes before the null check, so even a request that gets no answer is recorded.
        int status = Accept(target) ? Status : 403;
        if (Body is null)
            await Task.Delay(Timeout.Infinite, stop.Token);
        string reply = $"HTTP/1.1 {status} X\r\nConnection: close\r\n\r\n{Body}";
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply), stop.Token);
    }

    private bool Accept(string target)
    {
        string[] halves = target.Split('?');
        string[][] pairs = [.. halves[1].Split('&').Select(pair => pair.Split('=').Select(Uri.UnescapeDataString).ToArray())];
        // The signature covers the decoded values without their names, in order and without the
        // last pair: gameid=1001, rid=ab, diamond=5 gives "1001ab5" and then the key.
        string signed = string.Concat(pairs[..^1].Select(pair => pair[1])) + Key;
        if (pairs is not [["gameid", "1001"], ["rid", _], .. var value, ["mac", var mac]]
            || mac != Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed))))
        {
            return false;
        }
        Accepted.Enqueue(halves[0].Replace("/eu/palisorn/", "") + string.Concat(value.Select(pair => $" {pair[0]}={pair[1]}")));
        return true;
    }
}
