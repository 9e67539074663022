namespace Kestrun.Game.Screens.Economy;

/// <summary>Writes the rate of drawn frames into its object's label, while the player has that option on.</summary>
public sealed class FrameCounter : Component
{
    private Label label = null!;
    private double countedSince;
    private long drawnBefore;
    private int shownRate;

    private static long Drawn => Time.Frame - Time.SkippedFrames;

    protected override void OnEnable()
    {
        label = Owner.Require<Label>();
        CoreMgr.events.AddEventListener(EventMsg.FPS_UPDATE, FollowOption);
        FollowOption(EventMsg.FPS_UPDATE, null);
    }

    protected override void OnDisable() => CoreMgr.events.RemoveEventListener(EventMsg.FPS_UPDATE, FollowOption);

    protected override void Update()
    {
        double seconds = Time.RealNow - countedSince;
        if (!label.Enabled || seconds < 1)
            return;
        ShowRate((int)Math.Round((Drawn - drawnBefore) / seconds));
    }

    private void ShowRate(int rate)
    {
        if (rate != shownRate)
            label.Text = $"{rate} FPS";
        (shownRate, countedSince, drawnBefore) = (rate, Time.RealNow, Drawn);
    }

    private void FollowOption(string e, object? data)
    {
        label.Enabled = PlayerSaveData.Instance.FPS;

        // The nominal rate stands in until a second has been counted.
        ShowRate(Time.FramesPerSecond);
    }
}
