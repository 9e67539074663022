using System.Text;

namespace Kestrun.Engine.Net;

/// <summary>A GET request under way. A resumable step yields <see cref="Completion"/>, then reads the result.</summary>
public sealed class HttpRequest : IOperation
{
    private const string FilePrefix = "file://";

    private readonly Task<HttpReply> reply;
    private readonly long earliestFrame;

    private HttpRequest(Task<HttpReply> reply, long earliestFrame) => (this.reply, this.earliestFrame) = (reply, earliestFrame);

    /// <summary>A file is read at once. A reply never comes in the frame that asked, so stand-ins act like a server.</summary>
    public bool IsDone => Time.Frame >= earliestFrame && reply.IsCompleted;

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
    public static HttpRequest Get(string url) => url.StartsWith(FilePrefix, StringComparison.Ordinal)
        ? new(Task.FromResult(ReadFile(url[FilePrefix.Length..])), Time.Frame)
        : new(Runtime.Current.Require<IHttpClient>().Get(url), Time.Frame + 1);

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
