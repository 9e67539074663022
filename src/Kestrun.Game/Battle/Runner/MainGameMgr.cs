namespace Kestrun.Game.Battle;

/// <summary>
/// The level runner: it owns the current level, the map's roads, slots and grid, the wave and the pause flag. It lives as long
/// as the game, while everything on the map belongs to the loaded scene.
/// </summary>
public sealed partial class MainGameMgr : MonoSingleton<MainGameMgr>
{
    private const float CleanUpCoolDown = 10;
    private const int PoolTrimCount = 5;

    private readonly TimerSlot clearPoolTime = new();
    private bool clearCacheCd;

    /// <summary>The row of the level being played.</summary>
    public T_mapChapterNormal getCurrMapCfg { get; private set; } = null!;

    /// <summary>Holds on the battle by <see cref="PauseGame"/> that no <see cref="SetContinueGame"/> has let go yet.</summary>
    private int pauseHolds;

    /// <summary>Whether a shown window holds the battle; all such windows hold it as one.</summary>
    private bool isHeldByWindows;

    /// <summary>Whether monsters, turrets and the spawner stand still. Timers, tweens and dragging go on.</summary>
    public bool isGameStop { get; private set; }

    public MainGameData maindata { get; private set; } = null!;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    /// <summary>Enters the game at the player's level.</summary>
    public void LoadHome()
    {
        getCurrMapCfg = Config.mapChapterNormal[Player.curLevel];
        if (Player.isFirst == 0)
        {
            Player.AddGoldCount(Config.config.Int(T_config.NAME.default_gold));
            Player.isFirst = 1;
        }
        if (CoreMgr.assetBundle.LoadScene() is null)
            GameBoot.FailOnPackagedFile(BundleName.MapScenes);
        Scenes.Loaded += CallBackSceneLoadOver;
        LoadSerceh(getCurrMapCfg.Map);
    }

    /// <summary>
    /// Pauses the battle until a matching <see cref="SetContinueGame"/>. Pauses are counted, so a skill whose effect ends under a
    /// pausing window leaves the battle paused until the window goes too.
    /// </summary>
    public void PauseGame()
    {
        pauseHolds++;
        ApplyPause();
    }

    /// <summary>Lets go of one <see cref="PauseGame"/>; the battle runs on once nothing else holds it.</summary>
    public void SetContinueGame()
    {
        pauseHolds = Math.Max(0, pauseHolds - 1);
        ApplyPause();
    }

    /// <summary>Pauses the battle while a window that must not cost the level is shown, or lets go once none is.</summary>
    public void HoldForWindows(bool isHeld)
    {
        isHeldByWindows = isHeld;
        ApplyPause();
    }

    /// <summary>Asks whether to quit.</summary>
    public void WinOut()
    {
        MessageBoxCtrl.Instance.backSelFun = static quit =>
        {
            if (quit)
                Application.Quit();
        };
        MessageBoxCtrl.Instance.ShowBox(
            Config.tips.Text(T_tips.UID.tips_continue_game), Config.tips.Text(T_tips.UID.tips_general_title));
    }

    /// <summary>Trims the pool and lets caches go, at most once in ten seconds.</summary>
    public void CheckCache()
    {
        if (clearCacheCd)
            return;
        clearCacheCd = true;
        clearPoolTime.Once(CleanUpCoolDown, () => clearCacheCd = false);
        TrimMemory();
    }

    public void GCClear() => Application.ReleaseMemory();

    protected override void OnWake()
    {
        maindata = new MainGameData(this);
        effectCamer = Scenes.Find("EffectCamera")?.Get<Camera>();
        playerCamer = Scenes.Find("PlayerCamera")?.Get<Camera>();
        CoreMgr.events.AddEventListener(EventMsg.PLAY_SKILL, OnPlaySkill);
        CoreMgr.events.AddEventListener(EventMsg.UI_CLOSE, CheckCloseUI);
    }

    protected override void OnApplicationPause(bool paused)
    {
        Loger.Log($"========CallAppFocus======={paused}");
        if (paused)
            return;
        AudioManager.instance.RePlayBg();
        if (Player.CheckOutGame())
            WindowsQueue.Instance.WhenHandsAreFree(static () => OfflineCtrl.Instance.OpenWindow());
    }

    private static void PlaySound(int soundId) => AudioManager.instance.PlaySound(soundId);

    private void ApplyPause()
    {
        bool stop = pauseHolds > 0 || isHeldByWindows;
        if (stop == isGameStop)
            return;
        isGameStop = stop;
        Loger.Log(stop ? "========游戏暂停=======" : "========游戏暂停结束=======");
        UIManager.Instance.GetHpTips?.SetActive(!stop);
        if (stop)
            MainFightCtrl.Instance.Pause();
        else
            MainFightCtrl.Instance.Resume();
    }

    private void TrimMemory()
    {
        GameObjectPool.instance.ClearAllMaxCount(PoolTrimCount);
        GCClear();
    }
}

/// <summary>A handle on the level runner.</summary>
public sealed record MainGameData(MainGameMgr main);
