namespace Kestrun.Game.Tests.BattleScreen;

/// <summary>Starts the real game on a level with an empty grid, past the tutorial.</summary>
internal static class ScreenGame
{
    public static PlayerSaveData Player => PlayerSaveData.Instance;

    public static int Now => TimeTool.GetServerTimeStamp();

    /// <summary>Runs until the level's banner has gone.</summary>
    /// <param name="best">The highest level reached, if above <paramref name="level"/>.</param>
    /// <param name="guides">The ids of the finished guides, if not all.</param>
    public static GameDriver At(int level, int best = 0, int[]? guides = null)
    {
        var save = new PreferenceStore();
        save.SetInt("curLevel", level);
        save.SetInt("maxLevel", Math.Max(level, best));
        save.SetString("guideTypeList", $"[{string.Join(',', guides ?? [.. Enumerable.Range(1, 17)])}]");
        var game = GameDriver.Start(new DriverOptions { Preferences = save });
        game.WaitUntil(() => MainGameMgr.instance.isRunMonster);

        // A skill that the level has opened is announced first.
        while (SkillunlockCtrl.Instance.mainView is not null)
            SkillunlockCtrl.Instance.Close();
        return game;
    }

    /// <summary>Stops the monsters where they are, so that no level ends during a long test.</summary>
    public static void HoldWave(this GameDriver game)
    {
        game.WaitUntil(() => MainGameMgr.instance.GeIsRunMonser);
        MainGameMgr.instance.GetMonster.ForEach(monster => monster.Owner.SetActive(false));
    }

    public static float FillOf(this GameDriver game, string query) => game.Find(query).Require<Image>().FillAmount;

    /// <summary>Clicks where a control is, whether or not it can act.</summary>
    public static void ClickOver(this GameDriver game, string query) => game.Click(game.Find(query).Position.XY());
}
