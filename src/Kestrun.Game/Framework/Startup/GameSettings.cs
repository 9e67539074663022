namespace Kestrun.Game.Framework;

/// <summary>
/// What the program tells the game at its start. A class rather than a record, so that printing it shows no key.
/// </summary>
public sealed class GameSettings
{
    public const string SigningKeyVariable = "KESTRUN_SIGNING_KEY";

    public AppConst.WorkModeDef WorkMode { get; init; } = AppConst.WorkModeDef.Release;

    /// <summary>The game server's base URL. Without one, a stand-in inside the process answers.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>Signs the requests to the server. It is never logged or stored.</summary>
    public string? SigningKey { get; init; }

    public SdkKeys SdkKeys { get; init; } = new();

    /// <summary>Why the game cannot start with these settings, in words for the user; null when it can.</summary>
    public string? Problem
    {
        get
        {
            if (WorkMode == AppConst.WorkModeDef.Editor)
                return "The Editor mode loads no windows or pictures, so it cannot be played. For the cheats, use --mode Debug.";
            if (ServerUrl is null)
                return null;
            if (!Uri.TryCreate(ServerUrl, UriKind.Absolute, out Uri? url) || url.Query != "" || url.Fragment != "")
                return "The server must be given as a URL without a query, such as https://example.org.";
            if (url.Scheme != Uri.UriSchemeHttps && !(url.Scheme == Uri.UriSchemeHttp && url.IsLoopback))
                return "The server's URL must use https. Plain http is allowed for a loopback address only.";
            return string.IsNullOrEmpty(SigningKey)
                ? $"A server needs its signing key: set the environment variable {SigningKeyVariable}."
                : null;
        }
    }
}
