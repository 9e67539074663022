namespace Kestrun.Engine.Net;

/// <summary>Answers GET requests: the network, or a stand-in for it. The runtime is provided with one.</summary>
public interface IHttpClient
{
    /// <summary>Called on the game thread. A failure is a reply too; a finished task is delivered on the next frame.</summary>
    Task<HttpReply> Get(string url);
}
