namespace Kestrun.Engine.Widgets;

/// <summary>A widget that the player operates. Its whole rectangle takes hits, with or without a picture.</summary>
public abstract class Control : Widget, IPressReceiver
{
    private const float RiseSeconds = 0.12f;
    private const float SunkScale = 0.95f;
    private const float SunkPixels = 4;

    private bool _held;
    private double _releasedAt = double.NegativeInfinity;

    /// <summary>When off, the control ignores the player but still stops the pointer.</summary>
    [Setting] public bool Interactable { get; set; } = true;

    /// <summary>Whether it and its children are drawn grey while it is not interactable.</summary>
    [Setting] public bool GreysOut { get; set; } = true;

    /// <summary>Whether it and its children sink while pressed.</summary>
    [Setting] public bool Sinks { get; set; } = true;

    /// <summary>How far it has sunk, from 0 to 1.</summary>
    public float Sunk => !Sinks ? 0 : _held ? 1 : (float)Math.Max(0, 1 - (Time.Now - _releasedAt) / RiseSeconds);

    internal Matrix3x2 Nudge =>
        Matrix3x2.CreateScale(float.Lerp(1, SunkScale, Sunk), Placement.ScreenRect.Center)
        * Matrix3x2.CreateTranslation(0, -SunkPixels * Sunk);

    public virtual void OnPress(PointerEvent pointer) => _held = Interactable;

    public void OnRelease(PointerEvent pointer)
    {
        if (_held)
            Bounce();
    }

    /// <summary>Shows the pressed look for a moment.</summary>
    protected void Bounce()
    {
        _held = false;
        _releasedAt = Time.Now;
    }

    protected override void OnDisable() => _held = false;
}
