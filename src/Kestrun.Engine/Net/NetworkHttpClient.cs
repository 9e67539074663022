/*
 * Runs each request on a pool thread and turns its outcome, good or bad, into a reply, so that a
 * failed request does not fault the task. The two clients differ only in the proxy: loopback
 * addresses go without it.
 */
namespace Kestrun.Engine.Net;

/// <summary>Makes real requests, off the game thread, and gives each up after <paramref name="timeout"/>.</summary>
public sealed class NetworkHttpClient(TimeSpan timeout) : IHttpClient, IDisposable
{
    /// <summary>
    /// Four mebibytes. A longer body makes the request throw, and so comes back as unreachable.
    /// </summary>
    private const int LargestReplyBytes = 4 << 20;

    private readonly HttpClient remote = Create(timeout, useProxy: true);
    private readonly HttpClient loopback = Create(timeout, useProxy: false);

    public NetworkHttpClient()
        : this(TimeSpan.FromSeconds(10))
    {
    }

    public Task<HttpReply> Get(string url) => Task.Run(async () =>
    {
        try
        {
            // Parsed inside the try, so a malformed address becomes a reply too.
            var address = new Uri(url);
            using HttpResponseMessage response = await (address.IsLoopback ? loopback : remote).GetAsync(address);
            return new HttpReply((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
        }
        catch (OperationCanceledException)
        {
            // HttpClient reports its time-out as a cancellation, so this case comes before the
            // general one.
            return HttpReply.Unreachable("The request timed out.");
        }
        catch (Exception error)
        {
            return HttpReply.Unreachable(error.Message);
        }
    });

    public void Dispose()
    {
        remote.Dispose();
        loopback.Dispose();
    }

    private static HttpClient Create(TimeSpan timeout, bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            Timeout = timeout,
            MaxResponseContentBufferSize = LargestReplyBytes,
        };
}
