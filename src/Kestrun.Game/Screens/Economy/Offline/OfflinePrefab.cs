namespace Kestrun.Game.Screens.Economy;

/// <summary>Works out the gold of an absence and pays it: once, or three times for a video.</summary>
public sealed class OfflinePrefab : Component
{
    private const int FullRateMinutes = 60;
    private const double LateRate = 0.25;

    private readonly TimerSlot hearttimeKey = new();
    private bool isPaid;

    /// <summary>The area around the panel; a click there takes the plain amount.</summary>
    [Setting] public SceneObject go_Hide { get; set; } = null!;

    [Setting] public Button btn_close { get; set; } = null!;
    [Setting] public Button btn_truple { get; set; } = null!;
    [Setting] public Label txt_gold { get; set; } = null!;
    [Setting] public SceneObject go_ad_mask { get; set; } = null!;

    /// <summary>The amount before the video's and the technology's multipliers.</summary>
    public int curGold { get; private set; }

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public void Show()
    {
        (long last, long now) = (Player.gameTimeStamp, TimeTool.GetServerTimeStamp());
        DoubleData boost = Player.doubleGoldData;
        long boostEnd = now < boost.starttimestamp ? 0 : boost.EndTime();

        // A clock that stands before the last visit has no absence to pay for.
        long away = Math.Max(0, now - last);
        long doubled = Math.Clamp(Math.Min(boostEnd, now) - last, 0, away);
        long normal = away - doubled;
        Loger.Log($"Away for {normal / 60} plain and {doubled / 60} doubled minutes.");

        long cap = Config.config.Int(T_config.NAME.max_offline_time) * 60L;
        normal = Math.Max(0, Math.Min(normal, cap - doubled));
        curGold = int.CreateSaturating(
            CheckGain(int.CreateSaturating(normal)) + 2L * CheckGain(int.CreateSaturating(doubled)));
        txt_gold.Text = "x" + MyUtil.ToNumUnit($"{curGold}");
        isPaid = false;
        hearttimeKey.Repeat(1, CheckAd);
        CheckAd();
    }

    /// <summary>The gold for a span: whole minutes, at a quarter of the rate after the first hour.</summary>
    public int CheckGain(int seconds)
    {
        int minutes = Math.Max(0, seconds / 60);
        double paidMinutes = Math.Min(minutes, FullRateMinutes) + Math.Max(0, minutes - FullRateMinutes) * LateRate;
        return int.CreateSaturating(Config.mapChapterNormal[Player.curLevel].IdleBasic * paidMinutes);
    }

    public void CheckAd() => go_ad_mask.SetActive(!CoreMgr.CheckIsRewardReady());

    public void CloseClickEvent()
    {
        AudioManager.instance.PlaySound(SoundId.Close);
        GainNormal();
    }

    public void TrupleClickEvent()
    {
        AudioManager.instance.PlaySound(SoundId.Confirm);
        CoreMgr.ShowVideo(ADClass.OFFLINE, GainTruple);
    }

    public void GainNormal() => Gain(1);

    public void GainTruple(string key)
    {
        if (key == ADClass.OFFLINE)
            Gain(3);
    }

    /// <summary>Pays that many times the amount and closes the window. Only the first call of a showing counts.</summary>
    public void Gain(int bei)
    {
        if (isPaid)
            return;
        isPaid = true;
        float factor = TechnologyDataCtrl.Instance.technologyData.offline_income / 100f + 1;
        Player.AddGameTimeStamp(TimeTool.GetServerTimeStamp());
        OfflineCtrl.Instance.Close();
        MainFightCtrl.Instance.ShowOfflineGoldAni(int.CreateSaturating(factor * ((long)bei * curGold)));
    }

    protected override void OnWake()
    {
        btn_close.Clicked += CloseClickEvent;
        btn_truple.Clicked += TrupleClickEvent;
    }

    protected override void OnDisable() => hearttimeKey.Cancel();
}
