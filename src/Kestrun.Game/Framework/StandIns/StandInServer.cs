/*
 * Serves Get without a network: Answer picks the data by path, and Get wraps it in the code,
 * message and data envelope or replies 404 when there is none. Names, levels and fighting strength
 * come from PlayerSaveData, while the power value lives in Preferences, where an update stores it
 * and the next login reads it back.
 */
using System.Text.Json.Nodes;
using System.Web;

namespace Kestrun.Game.Framework;

/// <summary>Answers the game server's requests inside the process, from the device's clock and the save.</summary>
public sealed class StandInServer : IHttpClient
{
    /// <summary>A reserved name that no network resolves.</summary>
    public const string Url = "https://stand-in.invalid";

    public const string DefaultName = "Commander";

    private const string PowerKey = "serverPower";

    /// <summary>
    /// A null or empty saved name falls back to DefaultName.
    /// </summary>
    private static string PlayerName => PlayerSaveData.Instance.playerName is { Length: > 0 } name ? name : DefaultName;

    public Task<HttpReply> Get(string url) => Task.FromResult(Answer(new Uri(url)) is { } data
        ? HttpReply.Ok(new JsonObject { ["code"] = 0, ["message"] = "ok", ["data"] = data }.ToJsonString())
        : new HttpReply(404, []));

    private static JsonObject? Answer(Uri url)
    {
        string path = url.AbsolutePath.Replace(ServerPaths.Root, "");
        switch (path)
        {
            case ServerPaths.Login:
                return new JsonObject
                {
                    ["server_time"] = TimeTool.GetTimeStamp(),
                    ["power"] = Preferences.GetString(PowerKey, "0"),
                    ["userName"] = PlayerName,
                };
            case ServerPaths.LevelBoard:
                return Board(PlayerSaveData.Instance.maxLevel);
            case ServerPaths.PowerBoard:
                return Board(PlayerSaveData.Instance.GetFighting());
            // Must be matched before the general prefix test below, which accepts an update
            // without storing it.
            case ServerPaths.UpdatePrefix + "power":
                Preferences.SetString(PowerKey, HttpUtility.ParseQueryString(url.Query)["power"] ?? "0");
                // An empty object still counts as data, so the reply is a success; only null leads
                // to the 404.
                return [];
            default:
                // The save holds every other value already.
                return path.StartsWith(ServerPaths.UpdatePrefix, StringComparison.Ordinal) ? [] : null;
        }
    }

    /// <summary>A board with the one player there is.</summary>
    private static JsonObject Board(int value)
    {
        JsonObject me = new() { ["rid"] = StartLogic.Instance.Rid, ["userName"] = PlayerName, ["ranking"] = 1, ["what"] = value };
        // A JSON node can have only one parent, so the list gets a clone and "me" the node itself;
        // adding the same node twice would throw.
        return new JsonObject { ["rank100"] = new JsonObject { ["id"] = new JsonArray(me.DeepClone()) }, ["me"] = me };
    }
}
