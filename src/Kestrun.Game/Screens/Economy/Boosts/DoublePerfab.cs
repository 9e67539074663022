namespace Kestrun.Game.Screens.Economy;

/// <summary>The content of a boost window: the time left, the video that adds a period, and the bonus meter.</summary>
public sealed partial class DoublePerfab : Component
{
    private const int VideoCheckSeconds = 10;

    private readonly TimerSlot timekey = new();
    private readonly TimerSlot hearttimeKey = new();
    private DoubleData? curData;
    private string doubleKey = "";

    [Setting] public Image img_fill { get; set; } = null!;
    [Setting] public Label txt_time { get; set; } = null!;
    [Setting] public Button btn_close { get; set; } = null!;
    [Setting] public Button btn_ad { get; set; } = null!;
    [Setting] public Label txt_period { get; set; } = null!;
    [Setting] public SceneObject go_ad_mask { get; set; } = null!;

    /// <summary>Whether the boost is not running.</summary>
    public bool isMin { get; private set; }

    private static int Period => Config.config.Int(T_config.NAME.double_time);

    /// <summary>The most periods that stack, and also the number of videos that fill the meter.</summary>
    private static int Capacity => Config.config.Int(T_config.NAME.double_diamond_time);

    private static int Now => TimeTool.GetServerTimeStamp();

    /// <summary>For the guide: a period of double attack without a video.</summary>
    public void ModelClick()
    {
        AudioManager.instance.PlaySound(SoundId.Open);
        doubleKey = ADClass.DOUBLE_ATTACK;
        Gain(doubleKey);
    }

    public void AdClickEvent()
    {
        if (!btn_ad.Interactable)
            return;
        AudioManager.instance.PlaySound(SoundId.Confirm);
        doubleKey = curData?.id switch
        {
            DoubleData.AttackId => ADClass.DOUBLE_ATTACK,
            DoubleData.GoldId => ADClass.DOUBLE_GOLD,
            _ => doubleKey,
        };
        CoreMgr.ShowVideo(doubleKey, Gain);
    }

    /// <summary>A video's reward: one more period, in a new run if the last has ended.</summary>
    public void Gain(string adGainKey)
    {
        if (adGainKey != doubleKey || curData is null)
            return;
        if (curData.starttimestamp == 0 || curData.EndTime() < Now)
            (isMin, curData.starttimestamp, curData.starttime) = (false, Now, 0);
        curData.starttime++;
        curData.count++;
        PlayerSaveData.Instance.ResetDoubleData(curData);

        // The reward can outlive the window. A meter that it filled then pays at the next showing.
        if (Owner.IsAlive() && Owner.ActiveInHierarchy)
            ShowData(curData);
    }

    public void ShowData(DoubleData data)
    {
        Loger.Log("ShowData");
        curData = data;
        txt_period.Text = $"+{Period / 60f} min";
        timekey.Cancel();
        hearttimeKey.Repeat(VideoCheckSeconds, CheckAd);
        CheckAd();
        if (data.starttimestamp == 0 || Now < data.starttimestamp)
            SetMin();
        else
            SetNormal();
        ShowAdFill();
    }

    /// <summary>Shows a boost that is not running.</summary>
    public void SetMin()
    {
        isMin = true;
        ShowTimeLeft(0);
    }

    /// <summary>Shows the time left, and again every second until there is none.</summary>
    public void SetNormal()
    {
        long left = curData?.EndTime() - Now ?? 0;
        if (left <= 0)
        {
            SetMin();
            return;
        }
        ShowTimeLeft(left);
        timekey.Once(1, SetNormal);
    }

    public void CheckAd() => go_ad_mask.SetActive(!CoreMgr.CheckIsRewardReady());

    protected override void OnWake() => btn_ad.Clicked += AdClickEvent;

    protected override void OnDisable()
    {
        timekey.Cancel();
        hearttimeKey.Cancel();
        StopBurst();
    }

    private void ShowTimeLeft(long seconds)
    {
        img_fill.FillAmount = (float)seconds / (Capacity * Period);
        txt_time.Text = TimeTool.GetOddTimeByRestNew(seconds);
        btn_ad.Interactable = (seconds - 1) / Period < Capacity - 1;
    }
}
