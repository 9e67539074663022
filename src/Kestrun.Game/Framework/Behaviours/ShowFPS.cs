namespace Kestrun.Game.Framework;

/// <summary>Shows the measured frame rate and the time scale on the label "FPSText".</summary>
public sealed class ShowFPS : Component
{
    private Label? FPSText;
    private double f_LastInterval;
    private int i_Frames;

    /// <summary>Seconds over which the rate is measured.</summary>
    [Setting] public float f_UpdateInterval { get; set; } = 0.5f;

    protected override void OnWake() => FPSText = Scenes.Find(nameof(FPSText))?.Get<Label>();

    protected override void Start() => (f_LastInterval, i_Frames) = (Time.RealNow, 0);

    protected override void Update()
    {
        i_Frames++;
        double seconds = Time.RealNow - f_LastInterval;
        if (seconds <= f_UpdateInterval)
            return;
        FPSText?.Text = $"FPS:{i_Frames / seconds:f2}  Time:{Time.Scale}";
        Start();
    }
}
