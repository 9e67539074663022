namespace Kestrun.Engine;

/// <summary>Work that finishes in a later frame and that a step can wait for: a request, a scene load, another step.</summary>
public interface IOperation
{
    bool IsDone { get; }
}

/// <summary>What a resumable step yields: when to go on. Every wait but the frame's end lasts at least a frame.</summary>
public readonly struct Wait
{
    // Sums of the frame step fall a hair short of round durations, which would otherwise cost an extra frame.
    private const double Tolerance = 1e-5;

    private readonly double dueTime;
    private readonly object? condition;

    private Wait(double dueTime = 0, object? condition = null, bool isEndOfFrame = false)
    {
        this.dueTime = dueTime;
        this.condition = condition;
        IsEndOfFrame = isEndOfFrame;
    }

    public static Wait NextFrame => default;

    /// <summary>Goes on after this frame's <c>LateUpdate</c>.</summary>
    public static Wait EndOfFrame => new(isEndOfFrame: true);

    internal bool IsEndOfFrame { get; }

    internal bool IsOver => condition switch
    {
        IOperation operation => operation.IsDone,
        Func<bool> test => test(),
        _ => Time.Now + Tolerance >= dueTime,
    };

    /// <summary>Goes on after so much game time.</summary>
    public static Wait Seconds(float seconds) => new(dueTime: Time.Now + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait For(IOperation operation) => new(condition: operation);
}
