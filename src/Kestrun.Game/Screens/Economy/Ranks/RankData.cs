using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrun.Game.Screens.Economy;

/// <summary>The server's reply with a leaderboard.</summary>
public sealed record RankData(int code = 0, string? message = null, RankNextData? data = null)
{
    /// <summary>A reply of the server's shape, read once while the game loads so that reading one is quick later.</summary>
    internal const string Sample =
        """{"code":0,"message":"ok","data":{"rank100":{"id":[{"rid":"a","userName":"b","ranking":1,"what":2}]},"me":{"rid":"a","userName":"b","ranking":1,"what":2}}}""";

    /// <summary>A reply of another shape is logged, and counts as one without data.</summary>
    public static RankData Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, RankJson.Default.RankData) ?? new();
        }
        catch (JsonException error)
        {
            Loger.Error("A leaderboard could not be read: " + error.Message);
            return new();
        }
    }
}

/// <summary>The board, and the player's own entry.</summary>
public sealed record RankNextData(RankIdData? rank100, RankItemData? me);

/// <summary>The rows of a board, in the server's order.</summary>
public sealed record RankIdData(RankItemData?[]? id);

/// <summary>A row of a board; <c>what</c> is the level or the power by which it is ranked.</summary>
public sealed record RankItemData(string? rid = "", string? userName = "", int ranking = 0, int what = 0);

/// <summary>
/// Reads the replies with code made when the game is built, where reading by reflection would make code of its own at the
/// rankings' first opening.
/// </summary>
[JsonSerializable(typeof(RankData))]
internal sealed partial class RankJson : JsonSerializerContext;
