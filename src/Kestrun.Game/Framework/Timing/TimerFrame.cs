/*
 * Counts the Update calls that TimerManager makes once a frame and invokes the callbacks at each
 * full interval; SetData fills the timer but does not start it.
 */
namespace Kestrun.Game.Framework;

/// <summary>A timer that fires every so many frames, whatever the time scale, until it is removed.</summary>
public sealed class TimerFrame
{
    private bool b_Tricking;
    private int _interval_frames = 1;
    private int m_curFrame;
    private Action? _callback;
    private Action<object?>? _callbackWithparam;
    private object? _callParam;

    public void SetData(int interval_frames, Action? callback, Action<object?>? callbackWithparam, object? callParam)
    {
        _interval_frames = Math.Max(1, interval_frames);
        (_callback, _callbackWithparam, _callParam) = (callback, callbackWithparam, callParam);
    }

    public void Start() => b_Tricking = true;

    public void Continue() => b_Tricking = true;

    public void Pause() => b_Tricking = false;

    /// <summary>
    /// Keeps the frame count, so Start resumes part-way; Restart counts from zero.
    /// </summary>
    public void Stop() => b_Tricking = false;

    public void Restart() => (b_Tricking, m_curFrame) = (true, 0);

    public void Update()
    {
        // A paused timer's count stands still. With an interval of 3, counts 1 and 2 return and 3
        // fires.
        if (!b_Tricking || ++m_curFrame < _interval_frames)
            return;
        _callback?.Invoke();
        _callbackWithparam?.Invoke(_callParam);
        m_curFrame = 0;
    }
}
