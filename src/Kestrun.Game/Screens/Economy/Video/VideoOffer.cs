namespace Kestrun.Game.Screens.Economy;

/// <summary>What every screen with a reward for a video does.</summary>
public static class VideoOffer
{
    /// <summary>Asks for a video, and grants only if the reward comes back with the same placement key.</summary>
    public static void Ask(string placement, Action grant) => CoreMgr.ShowVideo(placement, key =>
    {
        if (key == placement)
            grant();
    });

    /// <summary>Shows the masks while no video is ready: checked now, and then on the timer until that is cancelled.</summary>
    public static void Poll(TimerSlot timer, float seconds, params SceneObject[] masks)
    {
        timer.Repeat(seconds, Check);
        Check();

        void Check()
        {
            bool ready = CoreMgr.CheckIsRewardReady();
            foreach (SceneObject mask in masks)
                mask.SetActive(!ready);
        }
    }
}
