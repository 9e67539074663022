namespace Kestrun.Game.Framework;

/// <summary>The paths of the game server's requests.</summary>
internal static class ServerPaths
{
    public const string Root = "/palisorn/";
    public const string Login = "login";

    /// <summary>Followed by the key under which the value is sent.</summary>
    public const string UpdatePrefix = "update/";

    public const string LevelBoard = "rank/level";
    public const string PowerBoard = "rank/power";
}
