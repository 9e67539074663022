namespace Kestrun.Game.Framework;

/// <summary>A modal countdown. Game time stands still under it, as it would behind a video.</summary>
public sealed class RewardVideoCard : Component
{
    private float timeScale;
    private float elapsed;
    private int shownSeconds;

    /// <summary>Raised once, with whether the countdown ran out.</summary>
    public event Action<bool>? Ended;

    [Setting] public float Seconds { get; set; } = 3;

    [Setting] public Label Countdown { get; set; } = null!;

    [Setting] public Image Progress { get; set; } = null!;

    [Setting] public Button Leave { get; set; } = null!;

    /// <summary>Turned by the card itself, since tweens and animations stand still.</summary>
    [Setting] public SceneObject? Rays { get; set; }

    protected override void OnWake()
    {
        (timeScale, Time.Scale) = (Time.Scale, 0);
        Leave.Clicked += () => End(watched: false);
        Refresh();
    }

    protected override void Update()
    {
        elapsed += Time.Step;
        if (elapsed >= Seconds)
            End(watched: true);
        else
            Refresh();
    }

    protected override void OnDisable() => Time.Scale = timeScale;

    private void Refresh()
    {
        const float degreesPerSecond = -25;
        Rays?.LocalEulerAngles = new Vector3(0, 0, elapsed * degreesPerSecond);
        Progress.FillAmount = elapsed / Seconds;
        int seconds = (int)MathF.Ceiling(Seconds - elapsed);
        if (seconds != shownSeconds)
            Countdown.Text = $"{shownSeconds = seconds}";
    }

    private void End(bool watched)
    {
        Owner.Destroy();
        Ended?.Invoke(watched);
    }
}
