using System.Text;

namespace Kestrun.Engine.Net;

/// <summary>The outcome of a request: a status and a body, or the reason why nothing came.</summary>
public sealed record HttpReply(int Status, byte[] Body, string? NetworkError = null)
{
    public static HttpReply Ok(string text) => new(200, Encoding.UTF8.GetBytes(text));

    public static HttpReply Unreachable(string reason) => new(0, [], reason);
}
