namespace Kestrun.Engine.Motion;

/// <summary>
/// A change over game time. It starts by itself with the frame's motion and reads its start value then. It runs on while its
/// target is hidden and ends quietly when the target is destroyed.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    // Sums of frame lengths miss round durations by a hair, which must not cost a frame.
    private protected const double Tolerance = 1e-4;

    private double elapsed;
    private long lap;
    private bool started;

    private protected Tween(object? target)
    {
        Target = target;
        Runtime.Current.Get<TweenRunner>().Add(this);
    }

    /// <summary>What <see cref="KillAll"/> finds this tween by.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>How fast it runs. A sequence's children follow the sequence's instead.</summary>
    public float TimeScale { get; set; } = 1;

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal int Loops { get; set; } = 1;

    internal bool IsYoyo { get; set; }

    internal Action? Completed { get; set; }

    /// <summary>Whether a sequence drives it.</summary>
    internal bool IsNested { get; set; }

    internal bool HasFinished { get; private set; }

    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Stops it where it stands, without its completion callback; or completes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsActive = false;
    }

    /// <summary>Jumps to the end and runs the callbacks that are due. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (float.IsFinite(TotalDuration))
            Seek(TotalDuration);
    }

    internal void Advance(float delta) => Seek(elapsed += delta * TimeScale);

    /// <summary>Shows the moment <paramref name="time"/> seconds in. Any callback on the way may kill the tween.</summary>
    internal void Seek(double time)
    {
        if (Target is IDestroyable { IsDestroyed: true })
            IsActive = false;
        if (!IsActive || (!started && time < -Tolerance))
            return;
        if (!started)
        {
            started = true;
            Begin();
        }

        bool atEnd = time >= TotalDuration - Tolerance;
        ShowLoops(Math.Max(0, time), atEnd);
        bool completes = atEnd && !HasFinished && IsActive;
        HasFinished = atEnd;
        if (!completes)
            return;
        IsActive = IsNested;
        Log.Guard(Completed);
    }

    /// <summary>Goes back to the start values it read, ready to be played again by a looping sequence.</summary>
    internal void Reset()
    {
        if (started && IsActive && Target is not IDestroyable { IsDestroyed: true })
            Rewind();
        HasFinished = false;
        lap = 0;
    }

    private protected virtual void Begin() { }

    /// <summary>Shows a moment of one loop, from 0 to <see cref="Duration"/>.</summary>
    private protected abstract void Show(float position);

    private protected abstract void Rewind();

    private void ShowLoops(double time, bool atEnd)
    {
        long newLap = atEnd ? Loops - 1 : Duration > 0 ? (long)(time / Duration) : 0;
        if (newLap > lap && IsActive)
        {
            Show(IsBackward ? 0 : Duration);
            if (!IsYoyo && IsActive)
                Rewind();
        }
        lap = newLap;
        float position = atEnd ? Duration : (float)(lap == 0 ? time : time - lap * (double)Duration);
        if (IsActive)
            Show(IsBackward ? Duration - position : position);
    }

    private bool IsBackward => IsYoyo && lap % 2 == 1;
}
