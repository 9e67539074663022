namespace Kestrun.Game.Battle;

// The countdowns of the three boosts, the auto-merge button, and the heartbeat from which an absence is measured.
public sealed partial class MainFightView
{
    private const int HEART_TIME = 30;
    private const int VideoCheckSeconds = 5;

    private readonly TimerSlot doubletimeKey = new();
    private readonly TimerSlot hearttimeKey = new();
    private readonly TimerSlot adtimeKey = new();
    private Label txtAttackTimer = null!;
    private Label txtGoldTimer = null!;
    private Label txtComposeTimer = null!;
    private Button autocompose = null!;
    private Image ImageAuto = null!;
    private SceneObject utocomposeMask = null!;

    /// <summary>When more double attack was last offered. Closing the offer in that second must not reopen it.</summary>
    private int offeredAt;

    /// <summary>What was left of double attack at the last tick, so that a tick that comes late still sees it end.</summary>
    private long attackRest;

    private static int AutoMergeSeconds => Config.config.Int(T_config.NAME.double_compose_time) * 60;

    private static int AutoMergeBonusSeconds => TechnologyDataCtrl.Instance.technologyData.addTime;

    /// <summary>Refreshes the countdowns, and again every second while a boost runs.</summary>
    public void ShowDoubleTime()
    {
        doubletimeKey.Cancel();
        if (Player.CheckIsInAttackDouble() || Player.CheckIsInGoldDouble() || Player.CheckIsInCompositeDouble())
            doubletimeKey.Once(1, ShowDoubleTime);
        int now = TimeTool.GetServerTimeStamp();
        CheckDoublAttack(now);
        CheckDoublGold(now);
        CheckCompose(now);
    }

    public void Pause()
    {
        doubletimeKey.Cancel();
        attackRest = 0;
    }

    /// <summary>
    /// Shows what is left of double attack, and offers more in its very last second, or at the next tick should a slow frame
    /// have carried that past it: at once, or once the player has let go of what the pointer holds. A pause in which it ends
    /// offers nothing.
    /// </summary>
    public void CheckDoublAttack(int cur)
    {
        long rest = ShowCountdown(txtAttackTimer, Player.doubleAttackData, cur);
        bool jumpedTheEnd = attackRest > 0 && rest is < 0 and > -3;
        attackRest = rest;
        if ((rest != 0 && !jumpedTheEnd) || offeredAt == cur)
            return;
        offeredAt = cur;
        WindowsQueue.Instance.WhenHandsAreFree(static () => DoubleAttackCtrl.Instance.OpenWindow());
    }

    public void CheckDoublGold(int cur) => ShowCountdown(txtGoldTimer, Player.doubleGoldData, cur);

    /// <summary>Shows what is left of auto-merge, which runs exactly as long as its countdown.</summary>
    public void CheckCompose(int cur)
    {
        int rest = Player.doubleCompositeOverTimeStamp - cur;
        bool isRunning = rest >= 1 && rest <= AutoMergeSeconds + AutoMergeBonusSeconds;
        txtComposeTimer.Text = TimeTool.GetOddTimeByRestNew(isRunning ? rest : 0);
        autocompose.Interactable = !isRunning;
        ImageAuto.FillAmount = isRunning ? (float)rest / AutoMergeSeconds : 0;
        MainGameMgr.instance.SetAuto(isRunning);
    }

    /// <summary>The first auto-merge is free; each later one costs a video.</summary>
    public void AutoCallBack(SceneObject button)
    {
        bool isFirst = Player.doubleCompositeOverTimeStamp == 0;
        if (!isFirst && (!autocompose.Interactable || utocomposeMask.ActiveSelf))
            return;
        AudioManager.instance.PlaySound(SoundId.Confirm);
        if (isFirst)
            GainCompose(ADClass.COMPOSE);
        else
            CoreMgr.ShowVideo(ADClass.COMPOSE, GainCompose);
    }

    public void GainCompose(string videokey)
    {
        if (videokey != ADClass.COMPOSE)
            return;
        Player.AddDoubleComposeTimeStamp(TimeTool.GetServerTimeStamp() + AutoMergeSeconds + AutoMergeBonusSeconds);
        ShowDoubleTime();
    }

    public void CheckAd() => utocomposeMask.SetActive(!CoreMgr.CheckIsRewardReady());

    public void CheckHeart()
    {
        CheckAd();

        // The stamp is all that remembers offline earnings until they are collected.
        if (OfflineCtrl.Instance.mainView is not { isShow: true })
            Player.AddGameTimeStamp(TimeTool.GetServerTimeStamp());
    }

    /// <returns>The seconds to the boost's end; negative once it is over.</returns>
    private static long ShowCountdown(Label label, DoubleData boost, int now)
    {
        long rest = boost.EndTime() - now;
        label.Text = TimeTool.GetOddTimeByRestNew(boost.starttimestamp <= now ? Math.Max(0, rest) : 0);
        return rest;
    }

    private void BindBoosts()
    {
        txtAttackTimer = SwapText(Controls + "addoubleattack/timerimage/timer");
        txtGoldTimer = SwapText(Controls + "addoubleincome/timerimage/timer");
        txtComposeTimer = SwapText("Body/Autocompose/Text");
        autocompose = SwapButton("Body/Autocompose");
        ImageAuto = SwapImage("Body/Autocompose/ImageAuto");
        utocomposeMask = SwapChild("Body/Autocompose/mask");
        AddBtnClickListener(autocompose.Owner, AutoCallBack);
    }

    private void StartWatching()
    {
        hearttimeKey.Repeat(HEART_TIME, CheckHeart);
        adtimeKey.Repeat(VideoCheckSeconds, CheckAd);
        CheckAd();
    }
}
