namespace Kestrun.Game.Framework;

/// <summary>The id of at most one running timer: starting another cancels the one before.</summary>
public sealed class TimerSlot
{
    private long id;

    public void Once(float seconds, Action callback)
    {
        Cancel();
        id = TimerManager.runTimeOnce(seconds, callback);
    }

    /// <summary>Starts the timer only if none was started since the last <see cref="Cancel"/>.</summary>
    public void OnceUnlessSet(float seconds, Action callback)
    {
        if (id == 0)
            Once(seconds, callback);
    }

    /// <param name="count">How often; -1 is without end.</param>
    public void Repeat(float seconds, Action callback, int count = -1)
    {
        Cancel();
        id = TimerManager.runTimeUpdate(seconds, callback, count);
    }

    public void SetPaused(bool paused)
    {
        if (paused)
            TimerManager.PauseTimer(id);
        else
            TimerManager.ContinueTimer(id);
    }

    public void Cancel()
    {
        if (id != 0)
            TimerManager.RemoveTimer(id);
        id = 0;
    }
}
