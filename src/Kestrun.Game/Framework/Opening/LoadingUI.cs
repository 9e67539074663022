namespace Kestrun.Game.Framework;

/// <summary>The loading screen. It covers the start-up, and hands over to play when the home map is ready.</summary>
public sealed class LoadingUI : Component
{
    /// <summary>The share of the way that is left which the bar covers in a second.</summary>
    private const float BarSpeed = 5;

    private int percent;

    public delegate void ESCSel();

    public static LoadingUI Instance => Runtime.Current.Require<LoadingUI>();

    /// <summary>Whether it still hides the game, which it does from the very first frame.</summary>
    public static bool IsCovering => Runtime.Current.Find<LoadingUI>() is { IsRunning: true };

    /// <summary>The filled picture of the progress bar.</summary>
    [Setting] public Image? ImageLoad { get; set; }

    /// <summary>Runs once, when loading completes.</summary>
    public ESCSel? ESCSelFun { get; set; }

    /// <summary>Whether it is listening for progress.</summary>
    public bool isShow { get; private set; }

    public void Show()
    {
        Owner.SetActive(true);
        if (!isShow)
            CoreMgr.events.AddEventListener(EventMsg.LOADING, UpdateLoading);
        isShow = true;
    }

    /// <summary>Uncovers the game without the hand-over: no offline earnings, no music.</summary>
    public void Hide() => Owner.SetActive(false);

    public void UpdateLoading(string e, object? data)
    {
        int reported = (int)data!;
        Log.Info($"UpdateLoading：{reported}");
        percent = Math.Max(percent, reported);
        if (reported != 100)
            return;

        if (PlayerSaveData.Instance.CheckOutGame())
        {
            OfflineCtrl.Instance.OpenWindow();
            OfflineCtrl.Instance.ColseCallBack = static () => OfflineCtrl.Instance.ColseCallBack = null;
        }
        AudioManager.instance.PlayBgMusic(SoundId.MainMusic);
        Hide();
        ESCSelFun?.Invoke();
        ESCSelFun = null;
    }

    protected override void OnWake() => Runtime.Current.Provide(this);

    /// <summary>The bar heads for the mark after the one reported, so that it is full when the screen goes.</summary>
    protected override void Update() =>
        ImageLoad?.FillAmount = MathUtil.Lerp(ImageLoad.FillAmount, (percent + 25) / 100f, BarSpeed * Time.Step);

    protected override void OnDisable()
    {
        if (isShow)
            CoreMgr.events.RemoveEventListener(EventMsg.LOADING, UpdateLoading);
        isShow = false;
    }
}
