using System.Text.Json;

namespace Kestrun.Game.Screens.Economy;

/// <summary>The server's reply with a leaderboard.</summary>
public sealed record RankData(int code = 0, string? message = null, RankNextData? data = null)
{
    /// <summary>A reply of another shape is logged, and counts as one without data.</summary>
    public static RankData Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<RankData>(text) ?? new();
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
