namespace Kestrun.Game.Framework;

/// <summary>The service that shows rewarded videos.</summary>
public interface IRewardVideoSdk
{
    bool IsRewardReady { get; }

    /// <summary>Holds the callbacks back until the game has the focus again.</summary>
    bool RunCallbacksAfterFocus { set; }

    void SetListener(IRewardVideoListener listener);

    /// <returns>A line for the log.</returns>
    string Initialise(string appKey, string iosKey, int iosZone);

    void ShowReward(string placement);
}

/// <summary>What the video service reports, always on the game's thread.</summary>
public interface IRewardVideoListener
{
    void actionForSdkInitFinish(bool result, string msg);

    void actionForSdkRewardWillOpen(string placeId, string msg);

    void actionForSdkRewardDidOpen(string placeId, string msg);

    void actionForSdkRewardDidClick(string placeId, string msg);

    void actionForSdkRewardDidClose(string placeId, string msg);

    void actionForSdkRewardDidGiven(string placeId, string msg);

    void actionForSdkRewardDidAbandon(string placeId, string msg);
}
