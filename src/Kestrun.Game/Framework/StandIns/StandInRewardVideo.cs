namespace Kestrun.Game.Framework;

/// <summary>A video service that is always ready: it shows a <see cref="RewardVideoCard"/> in place of a video.</summary>
public sealed class StandInRewardVideo : IRewardVideoSdk
{
    private IRewardVideoListener? listener;
    private RewardVideoCard? card;

    public bool IsRewardReady => true;

    public bool RunCallbacksAfterFocus
    {
        // The card is inside the game, which never loses the focus to it.
        set { }
    }

    public void SetListener(IRewardVideoListener listener) => this.listener = listener;

    public string Initialise(string appKey, string iosKey, int iosZone)
    {
        listener?.actionForSdkInitFinish(true, "");
        return "Rewarded videos are stood in for by a countdown.";
    }

    public void ShowReward(string placement)
    {
        if (card.IsAlive() || CoreMgr.assetBundle.LoadGameObject(BundleName.General, nameof(RewardVideoCard)) is not { } template)
            return;
        listener?.actionForSdkRewardWillOpen(placement, "");
        card = template.Clone(UIManager.Instance.canvas).Require<RewardVideoCard>();
        card.Ended += watched =>
        {
            listener?.actionForSdkRewardDidClose(placement, "");
            if (watched)
                listener?.actionForSdkRewardDidGiven(placement, "");
            else
                listener?.actionForSdkRewardDidAbandon(placement, "");
        };
        listener?.actionForSdkRewardDidOpen(placement, "");
    }
}
