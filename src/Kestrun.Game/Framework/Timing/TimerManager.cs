namespace Kestrun.Game.Framework;

/// <summary>
/// The timer service. Whoever starts a timer keeps its id, and removes it or lets it end. A removed id never fires again, and
/// a timer started by a callback first advances in the next frame.
/// </summary>
public sealed class TimerManager : Component
{
    private const long FirstId = 1000;

    private static readonly Action<long> Remover = RemoveTimer;

    private readonly Dictionary<long, Timer> _dicRunTimer = [];
    private readonly Dictionary<long, TimerFrame> _dicRunFrame = [];
    private readonly Queue<Timer> _cacheRunTimer = [];
    private readonly List<long> dueIds = [];
    private long TIMER_ID = FirstId;

    public static TimerManager instance => Runtime.Current.Require<TimerManager>();

    /// <summary>The number of timers that have neither ended nor been removed.</summary>
    public int Count => _dicRunTimer.Count + _dicRunFrame.Count;

    public static TimerManager? ins()
    {
        TimerManager? service = Runtime.Current.Find<TimerManager>();
        if (service is null)
            Log.Error("TimeManager not create");
        return service;
    }

    public static long runTimeOnce(float delaytime, Action callback) => instance.Run(delaytime, 0, callback, null, null, 1);

    public static long runTimeOnce(float delaytime, Action<object?> callback, object? callParam) =>
        instance.Run(delaytime, 0, null, callback, callParam, 1);

    /// <summary>Fires <paramref name="loop"/> times, or without end for -1.</summary>
    public static long runTimeUpdate(float timeInterval, Action callback, int loop = -1) =>
        instance.Run(float.MaxValue, timeInterval, callback, null, null, loop);

    /// <inheritdoc cref="runTimeUpdate"/>
    public static long runTimeUpdateWithParam(float timeInterval, Action<object?> callback, object? callParam, int loop = -1) =>
        instance.Run(float.MaxValue, timeInterval, null, callback, callParam, loop);

    /// <summary>Fires every <paramref name="frames"/> frames until it is removed.</summary>
    public static long RunEveryFrames(int frames, Action callback)
    {
        var timer = new TimerFrame();
        timer.SetData(frames, callback, null, null);
        timer.Start();
        long id = instance.TIMER_ID++;
        instance._dicRunFrame.Add(id, timer);
        return id;
    }

    /// <summary>A countdown without a callback that is not yet running.</summary>
    public static long CreateTimer(float remainTime)
    {
        long id = instance.Run(remainTime, 0, null, null, null, 1);
        PauseTimer(id);
        return id;
    }

    public static Timer? GetTimer(long taskId)
    {
        if (!instance._dicRunTimer.TryGetValue(taskId, out Timer? timer))
            Log.Warning($"Timer not exist which taskId = {taskId}");
        return timer;
    }

    /// <summary>An id that is not running, 0 included, is ignored.</summary>
    public static void RemoveTimer(long taskId)
    {
        TimerManager service = instance;
        if (service._dicRunTimer.Remove(taskId, out Timer? timer))
            service._cacheRunTimer.Enqueue(timer);
        service._dicRunFrame.Remove(taskId);
    }

    public static void PauseTimer(long taskId)
    {
        instance._dicRunTimer.GetValueOrDefault(taskId)?.Pause();
        instance._dicRunFrame.GetValueOrDefault(taskId)?.Pause();
    }

    public static void ContinueTimer(long taskId)
    {
        instance._dicRunTimer.GetValueOrDefault(taskId)?.Continue();
        instance._dicRunFrame.GetValueOrDefault(taskId)?.Continue();
    }

    /// <summary>Frame timers run on.</summary>
    public static void PauseAllTimers()
    {
        foreach (Timer timer in instance._dicRunTimer.Values)
            timer.Pause();
    }

    public static void ContinueAllTimers()
    {
        foreach (Timer timer in instance._dicRunTimer.Values)
            timer.Continue();
    }

    /// <summary>Leaves this timer as the only one running.</summary>
    public static void ContinueTimerAndStopOrder(long taskId)
    {
        PauseAllTimers();
        instance._dicRunTimer.GetValueOrDefault(taskId)?.Continue();
    }

    public static void Clear()
    {
        instance._dicRunTimer.Clear();
        instance._dicRunFrame.Clear();
    }

    /// <summary>Does nothing: owners keep their own ids.</summary>
    public static void StoreTaskIdByClassName(long taskId) { }

    protected override void OnWake()
    {
        if (Runtime.Current.Find<TimerManager>() is null)
            Runtime.Current.Provide(this);
    }

    protected override void Update()
    {
        // Ids rather than records are noted: a callback may remove a timer and start another in its record.
        dueIds.Clear();
        dueIds.AddRange(_dicRunTimer.Keys);
        dueIds.AddRange(_dicRunFrame.Keys);
        float delta = Time.Delta;
        foreach (long id in dueIds)
        {
            if (_dicRunTimer.TryGetValue(id, out Timer? timer))
                timer.Update(delta);
            else if (_dicRunFrame.TryGetValue(id, out TimerFrame? frameTimer))
                frameTimer.Update();
        }
    }

    private long Run(float triggerTime, float interval, Action? callback, Action<object?>? withParam, object? param, int loop)
    {
        long id = TIMER_ID++;
        Timer timer = _cacheRunTimer.TryDequeue(out Timer? reused) ? reused : new Timer();
        timer.SetData(triggerTime, interval, callback, withParam, param, loop, Remover, id);
        timer.Start();
        _dicRunTimer.Add(id, timer);
        return id;
    }
}
