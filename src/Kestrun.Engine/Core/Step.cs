/*
 * Runs resumable steps: enumerators that yield the Wait they want next. StepRunner.Start takes a
 * step to its first wait at once, and Resume, told which kind of wait to serve, moves on those
 * that are over. A step is done once it ends or its host's StepEpoch no longer matches the one it
 * saved.
 */
namespace Kestrun.Engine;

/// <summary>A running resumable step; see <see cref="Component.StartStep"/>.</summary>
public sealed class Step : IOperation
{
    private readonly Component host;
    private readonly int epoch;
    private readonly IEnumerator<Wait> body;
    private bool ended;
    private long waitingSinceFrame;

    internal Step(Component host, IEnumerator<Wait> body)
    {
        this.host = host;
        this.body = body;
        epoch = host.StepEpoch;
    }

    /// <summary>Whether it has run to its end, thrown or been stopped.</summary>
    public bool IsDone => ended || epoch != host.StepEpoch;

    public void Stop() => ended = true;

    internal void Advance()
    {
        waitingSinceFrame = Time.Frame;
        EndUnless(static step => step.body.MoveNext());
    }

    internal void ResumeIfDue(bool endOfFrame)
    {
        // A step that yields NextFrame in frame 7 is passed over for the rest of 7 and goes on in
        // 8. An end-of-frame wait may finish in its own frame.
        if (IsDone || body.Current.IsEndOfFrame != endOfFrame || (!endOfFrame && waitingSinceFrame == Time.Frame))
            return;
        EndUnless(static step =>
        {
            if (step.body.Current.IsOver)
                step.Advance();
            return true;
        });
    }

    private void EndUnless(Func<Step, bool> goesOn)
    {
        try
        {
            if (!goesOn(this))
                ended = true;
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception);
        }
    }
}

/// <summary>Resumes the waiting steps in the order they were started.</summary>
internal sealed class StepRunner
{
    private readonly List<Step> steps = [];

    public void Start(Step step)
    {
        step.Advance();
        if (!step.IsDone)
            steps.Add(step);
    }

    public void Resume(bool endOfFrame)
    {
        // The count is taken first, so a step started by a resumed one waits for the next call.
        // Removal follows the loop to keep indices steady.
        for (int i = 0, count = steps.Count; i < count; i++)
            steps[i].ResumeIfDue(endOfFrame);
        steps.RemoveAll(static step => step.IsDone);
    }
}
