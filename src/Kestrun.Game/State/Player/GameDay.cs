namespace Kestrun.Game.State;

/// <summary>The rule of the daily resets.</summary>
internal static class GameDay
{
    /// <summary>A new day only counts while the server vouches for the clock.</summary>
    public static bool HasTurnedSince(int timestamp) => !TimeTool.CheckIsInCurDay(timestamp) && StartLogic.Instance.IsLink;
}
