namespace Kestrun.Game.State;

public sealed partial class PlayerSaveData
{
    private readonly DefeatHints defeatHints = new();

    /// <summary>The level being played. A save that puts it beyond the highest level reached is mended to that.</summary>
    public int curLevel
    {
        get
        {
            int level = ReadLevel(nameof(curLevel));
            int best = maxLevel;
            if (level <= best)
                return level;
            Loger.Error($"The saved level {level} lies beyond the highest level reached and becomes {best}.");
            Preferences.SetInt(nameof(curLevel), best);
            return best;
        }
        set
        {
            maxLevel = value;
            WriteInt(value);
            CoreMgr.AnalysEventLevel(value);
            Raise(EventMsg.LEVEL_UPDATE);
        }
    }

    /// <summary>The highest level reached. It never falls.</summary>
    public int maxLevel
    {
        get => ReadLevel(nameof(maxLevel));
        set
        {
            if (value <= maxLevel)
                return;
            CheckTechNologyShowNew(value);
            StartLogic.Existing?.AddMaxLevel(value);
            WriteInt(value);
        }
    }

    /// <summary>
    /// How far the player is in finding the way back to a lost boss: 0 until a boss is first lost, 1 while the level strip
    /// points at its button, 2 once that button has been used.
    /// </summary>
    public int bossWayBack { get => ReadInt(); set => WriteInt(value); }

    /// <summary>The current chapter, counted from 0.</summary>
    public int chapter => LevelRow.CurrChapter - 1;

    private T_mapChapterNormal LevelRow => Config.mapChapterNormal[curLevel];

    /// <summary>The current level was won. Once a boss has been met, only <see cref="SetLevel"/> leads back to it.</summary>
    public void AddLevel()
    {
        Loger.Log($"======胜利结束关： {curLevel}");
        Enqueue("压入，关卡胜利结束", SetLevelFinish);
        AddTaskData(T_daily.DAILYTYPE.EverydayLevel, 1);
        AddTaskData(T_daily.DAILYTYPE.PassLevel, 1);
        if (!Config.mapChapterNormal.itemData.TryGetValue(curLevel + 1, out T_mapChapterNormal? next))
            return;
        if (next.IsBoss == 1 && maxLevel > curLevel)
            return;
        CheckShowChest();
        CheckSpTurret();
        curLevel++;
        Loger.Log($"======进入关卡： {curLevel}");
    }

    /// <summary>The current level was lost. The caller has opened the result window.</summary>
    /// <remarks>The finish event, raised while the lost level is still current, carries the level to fall back to.</remarks>
    public void SubLevel()
    {
        Loger.Log($"======失败关卡： {curLevel}");

        // The level strip behind the result already shows where the player is sent back to.
        Raise(EventMsg.LEVEL_FINISH, LevelRow.Pullout);
        int lost = curLevel;
        bool isBoss = LevelRow.IsBoss == 1;
        curLevel = LevelRow.Pullout;
        Loger.Log($"======回退出到关卡： {curLevel}");

        // The boss waits on the strip, behind a button of its own, for as long as the player likes.
        bool isBossWaiting = isBoss && lost == maxLevel && curLevel == lost - 1;
        LevelfinishCtrl.Instance.BackFromBoss = isBossWaiting ? curLevel : 0;
        if (isBossWaiting && bossWayBack == 0)
            bossWayBack = 1;
        bool withHints = defeatHints.CountDefeat(CheckIsInAttackDouble(), isOpenGuide(T_guide.GUIDE_TYPE.level_Double));
        LevelfinishCtrl.Instance.SetState(withHints ? LevelfinishCtrl.LostWithHintsState : LevelfinishCtrl.LostState);
        LevelfinishCtrl.Instance.CallBack = null;
    }

    /// <summary>Jumps to a level. Listeners of the start event still see the level that is being left.</summary>
    public void SetLevel(int level)
    {
        if (!Config.mapChapterNormal.HasData(level))
            return;
        Raise(EventMsg.LEVEL_START);
        curLevel = level;
        Loger.Log($"======直接设置到关卡： {curLevel}");
    }

    /// <summary>Rolls the current level's chests, queues their window and grants the goods at once.</summary>
    public void CheckShowChest()
    {
        T_mapChapterNormal row = LevelRow;
        if (row.ChestI is not [> 0, ..])
            return;
        List<ItemData> rolled = [.. row.ChestI.SelectMany(ShopChestResultCtrl.Instance.CheckChest)];
        List<ItemData> shown =
        [
            .. rolled.GroupBy(item => item.id)
                .Select(same => new ItemData(same.Key, same.Sum(item => item.count), same.First().level, same.First().isNew)),
        ];
        Enqueue("压入，奖励窗口", ShowChest, shown, int.TryParse(row.BoxIcon, out int picture) ? picture : 0);
        foreach (ItemData item in rolled)
            DataUtil.AddGoodsCount(item.id, item.count);
    }

    private static int ReadLevel(string key)
    {
        int saved = Preferences.GetInt(key, 1);
        int level = SaveRepair.FitLevel(Config.mapChapterNormal, saved);
        if (level != saved)
            Preferences.SetInt(key, level);
        return level;
    }
}
