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

    public void Repeat(float seconds, Action callback)
    {
        Cancel();
        id = TimerManager.runTimeUpdate(seconds, callback, -1);
    }

    public void Cancel()
    {
        TimerManager.RemoveTimer(id);
        id = 0;
    }
}
