namespace Kestrun.Game.Framework;

/// <summary>One timer of the <see cref="TimerManager"/>, counting seconds of game time.</summary>
public sealed class Timer
{
    private bool running;

    // A float would lose the frame step after a day of play, and an endless timer runs that long.
    private double elapsed;
    private float triggerTime;
    private float interval;
    private int loop;
    private int fired;
    private long taskId;
    private Action? callback;
    private Action<object?>? callbackWithParam;
    private object? callParam;
    private Action<long>? removeTimer;

    public float curTime => (float)elapsed;

    /// <summary>How far the elapsed time has passed the trigger time.</summary>
    public float lastTime => (float)Math.Max(0, elapsed - triggerTime);

    /// <summary>Fills the record and leaves it stopped. A <paramref name="loop"/> of -1 repeats without end.</summary>
    public void SetData(float second, float timeInterval, Action? callback, Action<object?>? callbackWithparam,
        object? callParam, int loop, Action<long>? removeTimer, long taskId)
    {
        (running, elapsed, fired) = (false, 0, 0);
        (triggerTime, interval) = (second, timeInterval);
        (this.callback, callbackWithParam, this.callParam) = (callback, callbackWithparam, callParam);
        this.loop = loop == -1 ? int.MaxValue : loop;
        this.removeTimer = removeTimer;
        this.taskId = taskId;
    }

    public void Start() => running = true;

    public void Continue() => running = true;

    public void Pause() => running = false;

    public void Stop() => (running, elapsed) = (false, triggerTime);

    public void Restart() => (running, elapsed) = (true, 0);

    public void ResetTriggerTime(float second) => triggerTime = second;

    /// <summary>Fires at most once; fires that a long step skipped follow one a frame.</summary>
    public void Update(float deltaTime)
    {
        if (!running)
            return;
        elapsed += deltaTime;
        if (curTime >= triggerTime)
            Fire(isLast: true);
        else if (interval > 0 && fired < (int)(curTime / interval))
            Fire(isLast: ++fired >= loop);
    }

    private void Fire(bool isLast)
    {
        // A callback may remove this timer and start another in the same record, so nothing is read from it afterwards.
        (Action<object?>? withParam, object? param, Action<long>? remove, long id) =
            (callbackWithParam, callParam, removeTimer, taskId);
        running = !isLast;
        callback?.Invoke();
        withParam?.Invoke(param);
        if (isLast)
            remove?.Invoke(id);
    }
}
