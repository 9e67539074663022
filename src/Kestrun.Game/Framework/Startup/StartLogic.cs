using System.Net.NetworkInformation;

namespace Kestrun.Game.Framework;

/// <summary>
/// The first scene's start-up component. It makes the managers, has the manifest checked, logs in, loads the tables and hands
/// over to the level runner; then it stays on as the link to the game server.
/// </summary>
public sealed partial class StartLogic : Component
{
    public const string gameName = "Kestrun";

    private const string PlayerIdKey = "gameRid";
    private const string SystemName = "System";

    /// <summary>Of game time, in which loading takes the same few seconds on a machine of any speed.</summary>
    private const float LongestLoadingSeconds = 10;

    private static readonly RuntimeLocal<AppConst.WorkModeDef> Mode = new();

    public static StartLogic Instance => Runtime.Current.Require<StartLogic>();

    /// <summary>None in a developer's scene, which runs without the start-up.</summary>
    public static StartLogic? Existing => Runtime.Current.Find<StartLogic>();

    public static AppConst.WorkModeDef WorkMode => Mode.Value;

    public static int SelGameID => Runtime.Current.Find<StartLogic>()?.SelGame ?? 1;

    /// <summary>The work mode when no <see cref="GameSettings"/> give one.</summary>
    [Setting] public AppConst.WorkModeDef ShowWorkMode { get; set; } = AppConst.WorkModeDef.Release;

    [Setting] public int SelGame { get; set; } = 1;

    /// <summary>The host of the level runner; found by its name when not given.</summary>
    [Setting] public SceneObject? MainMgr { get; set; }

    [Setting] public LogViewer? debug { get; set; }

    [Setting] public Button? debugBtn { get; set; }

    /// <summary>Puts a manager on a new object of its own under "System".</summary>
    public static T AddManager<T>() where T : Component, new() =>
        new SceneObject(typeof(T).Name, Scenes.Find(SystemName)).Add<T>();

    /// <summary>The manager on the named object, made if it or the object is missing.</summary>
    public static T AddManager<T>(string Name) where T : Component, new() =>
        (Scenes.Find(Name) ?? new SceneObject(typeof(T).Name)).GetOrAdd<T>();

    /// <summary>The first network interface's hardware address. The player id is never made from it.</summary>
    public static string GetMacAddress()
    {
        foreach (NetworkInterface adapter in NetworkInterface.GetAllNetworkInterfaces())
        {
            Log.Info(adapter.Description);
            string address = adapter.GetPhysicalAddress().ToString();
            if (adapter.Description == "en0" || address != "")
                return address;
        }
        return "";
    }

    public void CallOpenDebug()
    {
        if (WorkMode != AppConst.WorkModeDef.Release)
            OpenDebug(true);
    }

    public void OpenDebug(bool isTrue)
    {
        Logger.EnableLog = true;
        debug?.Owner.SetActive(isTrue);
    }

    /// <summary>Deletes the whole save.</summary>
    public void ClearAll() => PlayerSaveData.Instance.ClearAll();

    // Hooks of a stamina system, which this game does not have.
    public void SetInIt() { }

    public void UpdatePow() { }

    public void UpdateIsMaxStaMina(string e, object? data) { }

    protected override void OnWake()
    {
        Runtime.Current.Provide(this);
        Mode.Value = Runtime.Current.Find<GameSettings>()?.WorkMode ?? ShowWorkMode;
        Application.KeepScreenAwake = true;
        MainMgr ??= Scenes.Find(nameof(MainMgr));
        debugBtn?.Clicked += CallOpenDebug;
        if (WorkMode == AppConst.WorkModeDef.Release)
        {
            Logger.EnableLog = false;
            debugBtn?.Owner.SetActive(false);
        }
        else
        {
            debug?.StartRecording();
        }
        Loger.Info("===Application===" + Application.Version);
    }

    protected override void Start()
    {
        AppConst.WorkMode = WorkMode;
        SceneObject system = Scenes.Find(SystemName) ?? throw new InvalidOperationException($"The scene has no '{SystemName}'.");
        if (system.Get<Config>() is not null)
            return;

        Config config = AddManager<Config>();
        CoreMgr.InitMgr();
        StartStep(FailIfStuck());
        StartStep(DamagedSaveNotice.TellWhenLoaded());
        StartStep(CoreMgr.assetBundle.CheckManifest(() =>
        {
            Connect();
            StartStep(init(config));
        }));
    }

    /// <summary>An exception ends only the step that threw it, which would leave the loading screen up for good.</summary>
    private static IEnumerator<Wait> FailIfStuck()
    {
        string? cause = null;
        Log.Written += Note;
        double limit = Time.Now + LongestLoadingSeconds;
        yield return Wait.Until(() => !LoadingUI.IsCovering || Time.Now > limit);
        Log.Written -= Note;
        if (LoadingUI.IsCovering && Application.QuitRequest is null)
            Application.Fail($"The game could not start. A file in {MyUtil.DataPath} may be damaged. {cause}");

        void Note(LogEntry entry) => cause ??= entry.Exception?.Message;
    }

    /// <summary>Nothing waits for the login: until it succeeds, the game clock follows the device's.</summary>
    private void Connect()
    {
        GetRandRid();
        Loger.Info("==Rid loging=================");
        SynchroniseClock(TimeTool.GetTimeStamp(), Runtime.Current.Clock.GetUtcNow().UtcDateTime);
        Loger.Info($"==Login ===========本地time使用utc========={TimeTool.GetServerTimeStamp()}");
        IsLink = WorkMode == AppConst.WorkModeDef.Debug;
        GetLogin();
        Loger.Info("==Login ====================");
    }

    private void GetRandRid()
    {
        if (Preferences.HasKey(PlayerIdKey))
        {
            Rid = Preferences.GetString(PlayerIdKey, Rid);
            return;
        }
        Rid = CoreMgr.Notify.GetDeviceName();
        Log.Info("=========rid:" + Rid);
        Preferences.SetString(PlayerIdKey, Rid);
    }

    private IEnumerator<Wait> init(Config config)
    {
        LoadingUI.Instance.Show();
        yield return Wait.For(config.StartStep(config.InitConfig()));
        if (Config.shop.HasData(1))
            Log.Info("shop" + Config.shop[1].Cn_name);
        CoreMgr.events.DispatchEvent(EventMsg.LOADING, 30);
        AudioManager.instance.InitAudioPathDict();
        yield return Wait.Seconds(0.1f);

        MainGameMgr runner = (MainMgr ?? throw new InvalidOperationException("The scene has no 'MainMgr'.")).Add<MainGameMgr>();
        TechnologyDataCtrl.Instance.LoginLoadTechnologyData();
        CoreMgr.events.DispatchEvent(EventMsg.GameReady);
        runner.LoadHome();
    }
}
