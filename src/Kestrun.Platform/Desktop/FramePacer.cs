namespace Kestrun.Platform;

/// <summary>Turns the passing of real time into a count of fixed steps to run. All times are in seconds.</summary>
public sealed class FramePacer(double step, double start)
{
    /// <summary>A machine that falls further behind plays slower, rather than spend ever longer catching up.</summary>
    public const int MostStepsAtOnce = 5;

    /// <summary>A longer silence means that the machine slept or the process was stopped.</summary>
    public const double LongestGap = 5;

    private double nextStep = start;

    public double TimeToNextStep(double now) => Math.Clamp(nextStep - now, 0, step);

    public bool IsGap(double now) => now - nextStep > LongestGap;

    /// <summary>Forgets the time that was missed.</summary>
    public void Restart(double now) => nextStep = now;

    public int TakeSteps(double now)
    {
        if (now < nextStep)
            return 0;
        double due = Math.Floor((now - nextStep) / step) + 1;
        nextStep += due * step;
        return (int)Math.Min(due, MostStepsAtOnce);
    }
}
