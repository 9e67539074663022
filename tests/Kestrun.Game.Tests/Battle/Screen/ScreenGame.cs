using System.Text.Json;

namespace Kestrun.Game.Tests.Battle;

/// <summary>Starts the real game on a level with an empty grid, past the tutorial.</summary>
internal static class ScreenGame
{
    public static int Now => TimeTool.GetServerTimeStamp();

    /// <summary>Runs until the level's banner has gone.</summary>
    /// <param name="best">The highest level reached, if above <paramref name="level"/>.</param>
    /// <param name="guides">The ids of the finished guides, if not all.</param>
    /// <param name="waitForWave">Whether to run until the banner has gone, or only until the loading screen has.</param>
    public static GameDriver At(
        int level, int best = 0, int[]? guides = null, DriverOptions? options = null, bool waitForWave = true)
    {
        SavedGame save = new SavedGame(level).WithGold(20).With("maxLevel", Math.Max(level, best));
        if (guides is not null)
            save.With("guideTypeList", $"[{string.Join(',', guides)}]");

        // Marks the skills as announced, or a window for each would open first.
        int[] skills = [1, 2, 3];
        save.With("SKILLDATA", JsonSerializer.Serialize(skills.Select(id => new { id, level = 1, isShow = 1 })));
        GameDriver game = save.Start(options);
        if (waitForWave)
            game.WaitUntil(() => Runner.isRunMonster);
        return game;
    }

    /// <summary>Stops the monsters where they are, so that no level ends during a long test.</summary>
    public static void HoldWave(this GameDriver game)
    {
        game.WaitUntil(() => Runner.GeIsRunMonser);
        Runner.GetMonster.ForEach(monster => monster.Owner.SetActive(false));
    }

    public static float FillOf(this GameDriver game, string query) => game.Find(query).Require<Image>().FillAmount;

    /// <summary>Clicks where a control is, whether or not it can act.</summary>
    public static void ClickOver(this GameDriver game, string query) => game.Click(game.Find(query).Position.XY());
}
