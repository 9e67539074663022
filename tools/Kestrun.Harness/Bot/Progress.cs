namespace Kestrun.Harness;

/// <summary>Follows the player's attempts at the highest level reached.</summary>
public sealed class Progress
{
    private Runtime? watched;
    private bool wasFightingTheLast;

    /// <summary>The highest level reached; one past the last level once that is won.</summary>
    public int Level { get; private set; }

    /// <summary>How often <see cref="Level"/> has started.</summary>
    public int Attempts { get; private set; }

    public bool IsCampaignWon => Level > Config.mapChapterNormal.itemData.Count;

    /// <summary>Whether the level has been lost before.</summary>
    public bool IsStuck => Attempts > 1 || Player.curLevel < Player.maxLevel;

    /// <summary>The types of the skills that have been cast.</summary>
    public HashSet<int> SkillsCast { get; } = [];

    /// <summary>Each level that was lost while a window other than the battle screen was shown, and that window.</summary>
    public List<(int Level, string Window)> LossesUnderWindows { get; } = [];

    /// <summary>Told of each level that is won for the first time, and of the attempts that it took.</summary>
    public Action<int, int>? Won { get; set; }

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public void Update()
    {
        if (watched != Runtime.Current)
            Watch();

        // Winning the last level changes nothing in the save; the wave just ends.
        bool isAtTheLast = Player.curLevel == Config.mapChapterNormal.itemData.Count;
        int reached = Player.maxLevel + (isAtTheLast && wasFightingTheLast && !MainGameMgr.instance.isRunMonster ? 1 : 0);
        wasFightingTheLast = isAtTheLast && MainGameMgr.instance.isRunMonster;
        if (reached <= Level)
            return;
        if (Level > 0)
            Won?.Invoke(Level, Math.Max(1, Attempts));
        (Level, Attempts) = (reached, 0);
    }

    private void Watch()
    {
        (watched, wasFightingTheLast) = (Runtime.Current, false);
        CoreMgr.events.AddEventListener(EventMsg.LEVEL_START, (_, _) => Attempts += Player.curLevel == Level ? 1 : 0);
        CoreMgr.events.AddEventListener(EventMsg.PLAY_SKILL, (_, skill) => SkillsCast.Add(((T_skill)skill!).Skill_Type));
        CoreMgr.events.AddEventListener(EventMsg.LEVEL_FINISH, (_, _) => NoteLoss());
    }

    // A lost level's result is already shown when the level ends; a won level's comes after.
    private void NoteLoss()
    {
        UIManager windows = UIManager.Instance;
        if (!windows.GetIsShow(T_UIItem.UID.LEVELFINISH_VIEW))
            return;
        T_UIItem.UID[] covering =
        [
            .. Enum.GetValues<T_UIItem.UID>().Where(id => id is not (T_UIItem.UID.MAINFIGHT_VIEW or T_UIItem.UID.TIPS_LOG_VIEW
                or T_UIItem.UID.LEVELFINISH_VIEW or T_UIItem.UID.GUIDE_VIEW) && windows.GetIsShow(id)),
        ];
        if (covering.Length > 0)
            LossesUnderWindows.Add((Player.curLevel, string.Join(", ", covering)));
    }
}
