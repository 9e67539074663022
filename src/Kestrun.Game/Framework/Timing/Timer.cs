namespace Kestrun.Game.Framework;

/// <summary>One timer of the <see cref="TimerManager"/>, counting seconds of game time.</summary>
public sealed class Timer
{
    private bool b_Tricking;

    // A float would lose the frame step after a day of play, and an endless timer runs that long.
    private double f_CurTime;
    private float f_TriggerTime;
    private float f_timeInterval;
    private int _loop;
    private int _curloop;
    private long _taskId;
    private Action? _callback;
    private Action<object?>? _callbackWithparam;
    private object? _callParam;
    private Action<long>? _removeTimer;

    public float curTime => (float)f_CurTime;

    /// <summary>How far the elapsed time has passed the trigger time.</summary>
    public float lastTime => (float)Math.Max(0, f_CurTime - f_TriggerTime);

    /// <summary>Fills the record and leaves it stopped. A <paramref name="loop"/> of -1 repeats without end.</summary>
    public void SetData(float second, float timeInterval, Action? callback, Action<object?>? callbackWithparam,
        object? callParam, int loop, Action<long>? removeTimer, long taskId)
    {
        (b_Tricking, f_CurTime, _curloop) = (false, 0, 0);
        (f_TriggerTime, f_timeInterval) = (second, timeInterval);
        (_callback, _callbackWithparam, _callParam) = (callback, callbackWithparam, callParam);
        _loop = loop == -1 ? int.MaxValue : loop;
        _removeTimer = removeTimer;
        _taskId = taskId;
    }

    public void Start() => b_Tricking = true;

    public void Continue() => b_Tricking = true;

    public void Pause() => b_Tricking = false;

    public void Stop() => (b_Tricking, f_CurTime) = (false, f_TriggerTime);

    public void Restart() => (b_Tricking, f_CurTime) = (true, 0);

    public void ResetTriggerTime(float second) => f_TriggerTime = second;

    /// <summary>Fires at most once; fires that a long step skipped follow one a frame.</summary>
    public void Update(float deltaTime)
    {
        if (!b_Tricking)
            return;
        f_CurTime += deltaTime;
        if (curTime >= f_TriggerTime)
            Fire(isLast: true);
        else if (f_timeInterval > 0 && _curloop < (int)(curTime / f_timeInterval))
            Fire(isLast: ++_curloop >= _loop);
    }

    private void Fire(bool isLast)
    {
        // A callback may remove this timer and start another in the same record, so nothing is read from it afterwards.
        (Action<object?>? withParam, object? param, Action<long>? remove, long id) =
            (_callbackWithparam, _callParam, _removeTimer, _taskId);
        b_Tricking = !isLast;
        _callback?.Invoke();
        withParam?.Invoke(param);
        if (isLast)
            remove?.Invoke(id);
    }
}
