namespace Kestrun.Engine.Motion;

/// <summary>
/// Tweens and callbacks on one time line. It starts by itself, and each child reads its start value when its turn comes.
/// Give a child its loops before adding it.
/// </summary>
public sealed class Sequence(object? target = null) : Tween(target)
{
    private readonly List<(float At, Tween Tween)> children = [];
    private float lastAppendedAt;
    private float shown;

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Plays a tween together with the one last appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    /// <summary>Plays a tween <paramref name="at"/> seconds from the start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        int index = children.Count;
        while (index > 0 && children[index - 1].At > at)
            index--;
        children.Insert(index, (at, tween));
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback) => Insert(at, After(0, callback));

    private protected override void Show(float position)
    {
        float before = shown;
        shown = position;
        if (position >= before)
        {
            for (int i = 0; i < children.Count && IsActive && children[i].At <= position + Tolerance; i++)
            {
                if (!children[i].Tween.HasFinished)
                    children[i].Tween.Seek(position - children[i].At);
            }
            return;
        }

        for (int i = children.Count - 1; i >= 0 && IsActive; i--)
        {
            (float at, Tween tween) = children[i];
            if (at <= before && position < at + tween.TotalDuration)
                tween.Seek(position - at);
        }
    }

    private protected override void Rewind()
    {
        shown = 0;
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].Tween.Reset();
    }
}
