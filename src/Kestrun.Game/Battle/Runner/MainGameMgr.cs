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

    /// <summary>Pauses do not nest: the first <see cref="SetContinueGame"/> ends them all.</summary>
    public void PauseGame()
    {
        isGameStop = true;
        Loger.Log("========游戏暂停=======");
        UIManager.Instance.GetHpTips?.SetActive(false);
        MainFightCtrl.Instance.Pause();
    }

    public void SetContinueGame()
    {
        isGameStop = false;
        Loger.Log("========游戏暂停结束=======");
        UIManager.Instance.GetHpTips?.SetActive(true);
        MainFightCtrl.Instance.Resume();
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
            OfflineCtrl.Instance.OpenWindow();
    }

    private static void PlaySound(int soundId) => AudioManager.instance.PlaySound(soundId);

    private void TrimMemory()
    {
        GameObjectPool.instance.ClearAllMaxCount(PoolTrimCount);
        GCClear();
    }
}

/// <summary>A handle on the level runner.</summary>
public sealed record MainGameData(MainGameMgr main);
