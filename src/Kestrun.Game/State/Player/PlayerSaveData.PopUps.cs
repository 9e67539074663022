namespace Kestrun.Game.State;

// The members that take an object array are openers, which the pop-up queue runs when the screen is free.
public sealed partial class PlayerSaveData
{
    public void SetLevelFinish(object?[]? args)
    {
        Loger.Log("弹出，关卡胜利结束");
        Raise(EventMsg.LEVEL_FINISH);
        LevelfinishCtrl.Instance.OpenWindow();
        LevelfinishCtrl.Instance.SetState(LevelfinishCtrl.WonState);
    }

    /// <param name="args">The goods to show, then the chest's picture type.</param>
    public void ShowChest(object?[]? args)
    {
        Loger.Log("弹出奖励窗口");
        if (args is [List<ItemData> goods, int picture])
            ShopChestResultCtrl.Instance.ShowChest(goods, 0, picture);
    }

    /// <summary>Queues the chapter map, which can then only be left for the next chapter.</summary>
    public void ShowMap() => Enqueue("压入大地图", ShowMap);

    public void ShowMap(object?[]? args)
    {
        Loger.Log("弹出大地图");
        MapCtrl.Instance.OpenWindow();
        MapCtrl.Instance.SetShowCloseBtn(false);
    }

    /// <summary>Queues the reveal of a new turret slot. It holds the queue until the level runner lets go.</summary>
    public void SetUnLockTurret(Action onOpen) => Enqueue("压入，炮塔位置解锁弹窗", UnLockTurret, onOpen);

    /// <param name="args">The action that starts the reveal.</param>
    public void UnLockTurret(object?[]? args)
    {
        if (args is not [Action onOpen, ..])
        {
            WindowsQueue.Instance.Dequeue();
            return;
        }
        Loger.Log("弹出，炮塔位置解锁弹窗");
        // Held first, because a reveal that ends at once lets go inside this call.
        WindowsQueue.Instance.prohibitDequeue = true;
        onOpen();
    }

    /// <summary>Opens the level's banner, whose closing starts the wave.</summary>
    public void NextLevelTips(object?[]? args)
    {
        Loger.Log("弹出，关卡提示");
        LevelstartCtrl.Instance.OpenWindow();
        LevelstartCtrl.Instance.CallBack = HandOverToLevel;
    }

    /// <summary>Queues the window of the skill that the last won level has opened, if there is one.</summary>
    public void SkillUnlock()
    {
        if (skilldata.Filtration(SkillInfo.OpenedByLevelFilter, maxLevel - 1) is [var skill, ..])
            Enqueue("压入，解锁技能", SkillUnlock, skill);
    }

    /// <param name="args">The skill.</param>
    public void SkillUnlock(object?[]? args)
    {
        Loger.Log("弹出，解锁技能");
        SkillunlockCtrl.Instance.OpenWindow();
        if (args is [SkillInfo skill])
            SkillunlockCtrl.Instance.SetData(skill);
        SkillunlockCtrl.Instance.CallBack = null;
    }

    private static void HandOverToLevel()
    {
        Loger.Log("自动弹出交给新手控制");
        WindowsQueue.Instance.prohibitDequeue = true;
        MainGameMgr.instance.CheckGameStartGuide();
        WindowsQueue.Instance.prohibitDequeue = false;
        Loger.Log("恢复自动弹出");
        Raise(EventMsg.LEVEL_START);
    }

    private static void Enqueue(string logLine, WindowsQueue.OpenWindowsMethod opener, params object[] args)
    {
        Loger.Log(logLine);
        WindowsQueue.Instance.Enqueue(opener, args);
    }
}
