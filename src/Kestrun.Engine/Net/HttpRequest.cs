using System.Text;

namespace Kestrun.Engine.Net;

/// <summary>A GET request under way. A resumable step yields <see cref="Completion"/>, then reads the result.</summary>
public sealed class HttpRequest : IOperation
{
    private const string FilePrefix = "file://";

    private readonly Task<HttpReply> reply;
    private readonly long sentFrame = Time.Frame;

    private HttpRequest(Task<HttpReply> reply) => this.reply = reply;

    /// <summary>Never true in the frame that sent the request, so files and stand-ins behave like a real exchange.</summary>
    public bool IsDone => Time.Frame > sentFrame && reply.IsCompleted;

    public Wait Completion => Wait.For(this);

    public int Status => Reply.Status;

    /// <summary>The server answered with a status of 400 or more.</summary>
    public bool IsHttpError => Status >= 400;

    /// <summary>Nothing came: no connection, a time-out, or a file that cannot be read.</summary>
    public bool IsNetworkError => Reply.NetworkError is not null;

    public bool Failed => IsHttpError || IsNetworkError;

    public string? Error => Reply.NetworkError ?? (IsHttpError ? $"HTTP status {Status}" : null);

    public byte[] Bytes => Reply.Body;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    private HttpReply Reply => IsDone ? reply.Result : throw new InvalidOperationException("The request has not completed.");

    /// <summary>Reads "file://" and a plain path from disk; sends anything else to the <see cref="IHttpClient"/>.</summary>
    public static HttpRequest Get(string url) => new(url.StartsWith(FilePrefix, StringComparison.Ordinal)
        ? Task.FromResult(ReadFile(url[FilePrefix.Length..]))
        : Runtime.Current.Require<IHttpClient>().Get(url));

    private static HttpReply ReadFile(string path)
    {
        try
        {
            return new HttpReply(200, File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return HttpReply.Unreachable(error.Message);
        }
    }
}
