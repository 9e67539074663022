namespace Kestrun.Engine.Widgets;

/// <summary>A widget that the player operates. Its whole rectangle takes hits, with or without a picture.</summary>
public abstract class Control : Widget, IPressReceiver
{
    private const int RiseFrames = 5;
    private const float SunkScale = 0.95f;
    private const float SunkPixels = 4;

    private bool held;

    // In frames, so that a button also rises while game time stands still.
    private long risenAt;

    /// <summary>When off, the control ignores the player but still stops the pointer.</summary>
    [Setting] public bool Interactable { get; set; } = true;

    /// <summary>Whether it and its children are drawn grey while it is not interactable.</summary>
    [Setting] public bool GreysOut { get; set; } = true;

    /// <summary>Whether it and its children sink while pressed.</summary>
    [Setting] public bool Sinks { get; set; } = true;

    /// <summary>How far it has sunk, from 0 to 1.</summary>
    public float Sunk => !Sinks ? 0 : held ? 1 : Math.Max(0, risenAt - Time.Frame) / (float)RiseFrames;

    internal Matrix3x2 Nudge =>
        Matrix3x2.CreateScale(float.Lerp(1, SunkScale, Sunk), Placement.ScreenRect.Center)
        * Matrix3x2.CreateTranslation(0, -SunkPixels * Sunk);

    public virtual void OnPress(PointerEvent pointer) => held = Interactable;

    public void OnRelease(PointerEvent pointer)
    {
        if (held)
            Bounce();
    }

    /// <summary>Shows the pressed look for a moment.</summary>
    protected void Bounce()
    {
        held = false;
        risenAt = Time.Frame + RiseFrames;
    }

    protected override void OnDisable() => held = false;
}
