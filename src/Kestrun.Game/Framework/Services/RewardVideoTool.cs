/*
 * Sits between the screens that offer a rewarded video and the service that plays it. Start
 * registers this component as listener and initialises the service; a screen then sets
 * RewardCallback and calls ShowReward with its placement key. The outcome comes back through the
 * listener methods, where actionForSdkRewardDidGiven pays out and the will-open and did-close pair
 * keeps IsShowing.
 */
namespace Kestrun.Game.Framework;

/// <summary>The glue to the video service. A reward always goes to the latest request, and only once.</summary>
public sealed class RewardVideoTool : Component, IRewardVideoListener
{
    private bool inited;
    private bool _isLoad;

    /// <summary>When off, the service is never initialised.</summary>
    public bool TEST_AD { get; set; } = true;

    /// <summary>
    /// A new request overwrites it, and a given reward clears it.
    /// </summary>
    public Action<string>? RewardCallback { get; set; }

    /// <summary>Whether a video covers the game.</summary>
    public bool IsShowing { get; private set; }

    private static IRewardVideoSdk Sdk => Runtime.Current.Require<IRewardVideoSdk>();

    /// <summary>Initialises the service.</summary>
    public void onButtonClick()
    {
        // The listener must be in place before Initialise, because the service may report the end
        // of initialisation from inside that call, as StandInRewardVideo does.
        if (!inited)
            Sdk.SetListener(this);
        if (!TEST_AD)
            return;
        inited = true;
        string answer = Sdk.Initialise(SdkKeys.Current.RewardVideoAppKey, "ios", 0);
        Sdk.RunCallbacksAfterFocus = true;
        Logger.Debug(answer);
    }

    /// <summary>A yes holds, without asking the service again, until a video is shown.</summary>
    public bool CheckIsRewardReady() => _isLoad = _isLoad || Sdk.IsRewardReady;

    public void ShowReward(string adkey)
    {
        bool ready = CheckIsRewardReady();
        // Cleared after the answer is read, so a remembered yes serves one request and the next
        // one asks the service again.
        _isLoad = false;
        if (ready)
        {
            Sdk.ShowReward(adkey);
            return;
        }
        MessageBoxCtrl.Instance.ShowBtnType(MessageBoxCtrl.MsgBoxType.ONLY);
        MessageBoxCtrl.Instance.ShowBox(
            Config.tips.Text(T_tips.UID.tips_server_ad_failure_2), Config.tips.Text(T_tips.UID.tips_tips));
    }

    /// <summary>
    /// Task progress and the memory clean-up happen for each reward, even with no callback waiting.
    /// </summary>
    public void actionForSdkRewardDidGiven(string placeId, string msg)
    {
        Trace(nameof(actionForSdkRewardDidGiven), placeId);
        PlayerSaveData.Instance.AddTaskData(T_daily.DAILYTYPE.EverydayLevelAD, 1);
        PlayerSaveData.Instance.AddTaskData(T_daily.DAILYTYPE.ADHarvest, 1);
        if (RewardCallback is { } callback)
        {
            // Emptied before the call, so that a callback which sets up another request does not
            // have it wiped, and a repeated report pays nothing more.
            RewardCallback = null;
            CoreMgr.AnalysEvent("mark_ad_" + placeId);
            callback(placeId);
        }
        GameObjectPool.instance.ClearAllMaxCount();
        Application.ReleaseMemory();
    }

    public void actionForSdkInitFinish(bool result, string msg) =>
        Logger.Debug($"===> {nameof(actionForSdkInitFinish)} Callback r: {result}, msg: {msg}");

    public void actionForSdkRewardWillOpen(string placeId, string msg)
    {
        IsShowing = true;
        Trace(nameof(actionForSdkRewardWillOpen), placeId);
    }

    public void actionForSdkRewardDidClose(string placeId, string msg)
    {
        // StandInRewardVideo reports the close before the reward, so there IsShowing is already
        // false when the callback runs.
        IsShowing = false;
        Trace(nameof(actionForSdkRewardDidClose), placeId);
    }

    public void actionForSdkRewardDidOpen(string placeId, string msg) => Trace(nameof(actionForSdkRewardDidOpen), placeId);

    public void actionForSdkRewardDidClick(string placeId, string msg) => Trace(nameof(actionForSdkRewardDidClick), placeId);

    public void actionForSdkRewardDidAbandon(string placeId, string msg) => Trace(nameof(actionForSdkRewardDidAbandon), placeId);

    public void actionForRewardLoadSuccess(string placeId, string msg) => Trace(nameof(actionForRewardLoadSuccess), placeId);

    public void actionForRewardLoadFail(string placeId, string msg)
    {
        Trace(nameof(actionForRewardLoadFail), placeId);
        TipsLogCtrl.instance.ShowMsg(Config.tips.Text(T_tips.UID.tips_server_ad_failure_1));
    }

    protected override void Start() => onButtonClick();

    private static void Trace(string callback, string placeId) => Logger.Debug($"===> {callback} Callback at: {placeId}");
}
