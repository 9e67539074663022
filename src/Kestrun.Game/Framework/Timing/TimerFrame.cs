namespace Kestrun.Game.Framework;

/// <summary>A timer that fires every so many frames, whatever the time scale, until it is removed.</summary>
public sealed class TimerFrame
{
    private bool running;
    private int interval = 1;
    private int frames;
    private Action? callback;
    private Action<object?>? callbackWithParam;
    private object? callParam;

    public void SetData(int interval_frames, Action? callback, Action<object?>? callbackWithparam, object? callParam)
    {
        interval = Math.Max(1, interval_frames);
        (this.callback, callbackWithParam, this.callParam) = (callback, callbackWithparam, callParam);
    }

    public void Start() => running = true;

    public void Continue() => running = true;

    public void Pause() => running = false;

    public void Stop() => running = false;

    public void Restart() => (running, frames) = (true, 0);

    public void Update()
    {
        if (!running || ++frames < interval)
            return;
        callback?.Invoke();
        callbackWithParam?.Invoke(callParam);
        frames = 0;
    }
}
