/*
 * Checks that an offer's button stays masked while no video is ready, and that its window stops
 * asking once it is hidden. VideoService replaces the real video provider, and its IsRewardReady
 * flag is what the window polls.
 */
namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class VideoOfferTests : VisitFixture
{
    private readonly VideoService videos = new();

    [Theory]
    [InlineData(T_UIItem.UID.OFFLINE_VIEW, "btn_truple", 1)]
    [InlineData(T_UIItem.UID.DOUBLEGOLD_VIEW, "btn_ad", 10)]
    public void AnOfferIsMaskedUntilAVideoIsReadyAndStopsAskingWithItsWindow(T_UIItem.UID window, string button, int pollSeconds)
    {
        Start(new DriverOptions { Prepare = runtime => runtime.Provide<IRewardVideoSdk>(videos) });
        Game.OpenWindow(window);
        SceneObject mask = Game.Find(button + "/NoVideo");
        Assert.True(mask.ActiveSelf);

        videos.IsRewardReady = true;
        // A little over one polling interval, so exactly the next poll has to notice the change.
        Game.RunFor(pollSeconds + 0.1);
        Assert.False(mask.ActiveSelf);

        mask.GetInParent<UIBaseWindow>()!.SetShow(false);
        videos.IsRewardReady = false;
        Game.RunFor(pollSeconds + 0.1);
        // A window that went on polling would have put the mask back by now.
        Assert.False(mask.ActiveSelf);
    }

    private sealed class VideoService : IRewardVideoSdk
    {
        public bool IsRewardReady { get; set; }

        public bool RunCallbacksAfterFocus { get; set; }

        public void SetListener(IRewardVideoListener listener) { }

        public string Initialise(string appKey, string iosKey, int iosZone) => "";

        public void ShowReward(string placement) { }
    }
}
