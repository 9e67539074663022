namespace Kestrun.Game.Framework;

/// <summary>Shows the measured frame rate and the time scale on the label "FPSText".</summary>
public sealed class ShowFPS : Component
{
    private Label? FPSText;
    private double measuredAt;
    private int frames;

    /// <summary>Seconds over which the rate is measured.</summary>
    [Setting] public float f_UpdateInterval { get; set; } = 0.5f;

    protected override void OnWake() => FPSText = Scenes.Find(nameof(FPSText))?.Get<Label>();

    protected override void Start() => (measuredAt, frames) = (Time.RealNow, 0);

    protected override void Update()
    {
        frames++;
        double seconds = Time.RealNow - measuredAt;
        if (seconds <= f_UpdateInterval)
            return;
        FPSText?.Text = $"FPS:{frames / seconds:f2}  Time:{Time.Scale}";
        Start();
    }
}
