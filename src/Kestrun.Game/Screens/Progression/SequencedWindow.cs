namespace Kestrun.Game.Screens.Progression;

/// <summary>A window that plays one tween sequence at a time, and ends it when it is hidden.</summary>
public abstract class SequencedWindow : UIBaseWindow
{
    private Sequence? running;

    /// <summary>The running sequence; the first use after <see cref="ClearAnimation"/> starts a new one.</summary>
    protected Sequence quence => running ??= new Sequence(Owner);

    public void ClearAnimation()
    {
        running?.Kill();
        running = null;
    }

    protected override void OnDisable()
    {
        ClearAnimation();
        base.OnDisable();
    }
}
