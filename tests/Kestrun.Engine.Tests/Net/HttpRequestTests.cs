/*
 * Sends requests to a listener on this machine, which plays the server by hand, and reads files
 * through the same request type. A network test calls Send, may answer on the accepted socket, and
 * then calls Finish to wait for the outcome. Replies with an error status count as HTTP errors,
 * broken or missing ones as network errors.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrun.Engine.Tests.Net;

public sealed class HttpRequestTests : IDisposable
{
    private readonly Runtime runtime = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, so the address is known only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public HttpRequestTests() => server.Start();

    private string Url => $"http://{server.LocalEndpoint}/a?b=c%26d";

    public void Dispose()
    {
        server.Dispose();
        runtime.Dispose();
    }

    [Fact]
    public void AFileIsReadAtOnceWhateverItsName()
    {
        // The name holds a percent escape, a hash and an accent, which must reach the file system
        // as written.
        var path = Path.Combine(Path.GetTempPath(), $"100%20 #é {Guid.NewGuid()}");
        File.WriteAllText(path, "text", Encoding.UTF8);
        var present = HttpRequest.Get("file://" + path);
        // Deleting the file before the text is checked proves that Get had already read it.
        File.Delete(path);
        var missing = HttpRequest.Get("file://" + path);

        Assert.Equal("text", present.Text);
        Assert.True(missing.IsNetworkError);
    }

    /// <summary>
    /// The character takes three bytes in UTF-8, which matches the length of 3. The third reply
    /// promises 99 bytes but ends after three.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 3\r\n\r\n炮", false, false)]
    [InlineData("HTTP/1.1 503 Busy\r\nContent-Length: 3\r\n\r\n炮", true, false)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\ncut", false, true)]
    [InlineData("nonsense\r\n\r\n", false, true)]
    public void RepliesAreToldApart(string reply, bool isHttpError, bool isNetworkError)
    {
        var request = Send(TimeSpan.FromSeconds(30));
        using (var stream = new NetworkStream(server.AcceptSocket(), ownsSocket: true))
        {
            using var reader = new StreamReader(stream);
            // The escaped ampersand must arrive still escaped, or it would split the query.
            Assert.Equal("GET /a?b=c%26d HTTP/1.1", reader.ReadLine());
            stream.Write(Encoding.UTF8.GetBytes(reply));
        }

        Finish(request);

        Assert.Equal((isHttpError, isNetworkError), (request.IsHttpError, request.IsNetworkError));
        Assert.Equal(isNetworkError ? "" : "炮", request.Text);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        // Nobody accepts the connection, so no reply can come before the 100 ms are over.
        var request = Send(TimeSpan.FromMilliseconds(100));
        Finish(request);
        Assert.Contains("timed out", request.Error);
    }

    private HttpRequest Send(TimeSpan timeout)
    {
        // The client must be in place before Get, which sends through the runtime's current one.
        runtime.Provide<IHttpClient>(new NetworkHttpClient(timeout));
        return HttpRequest.Get(Url);
    }

    private void Finish(HttpRequest request)
    {
        runtime.Tick();
        // No ticks happen during this wait, so the request must finish without further frames.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
    }
}
