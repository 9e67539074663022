namespace Kestrun.Game.Screens.Economy;

/// <summary>Writes the frame rate into its object's label, while the player has that option on.</summary>
public sealed class FrameCounter : Component
{
    private Label label = null!;
    private double countedSince;
    private int frames;
    private int shownRate;

    protected override void OnEnable()
    {
        label = Owner.Require<Label>();
        CoreMgr.events.AddEventListener(EventMsg.FPS_UPDATE, FollowOption);
        FollowOption(EventMsg.FPS_UPDATE, null);
    }

    protected override void OnDisable() => CoreMgr.events.RemoveEventListener(EventMsg.FPS_UPDATE, FollowOption);

    protected override void Update()
    {
        frames++;
        double seconds = Time.RealNow - countedSince;
        if (!label.Enabled || seconds < 1)
            return;
        ShowRate((int)Math.Round(frames / seconds));
    }

    private void ShowRate(int rate)
    {
        if (rate != shownRate)
            label.Text = $"{rate} FPS";
        (shownRate, countedSince, frames) = (rate, Time.RealNow, 0);
    }

    private void FollowOption(string e, object? data)
    {
        label.Enabled = PlayerSaveData.Instance.FPS;

        // The nominal rate stands in until a second has been counted.
        ShowRate(Time.FramesPerSecond);
    }
}
