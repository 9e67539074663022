namespace Kestrun.Engine.Motion;

/// <summary>Plays one clip at a time on the objects under its own. A clip that is left puts what it moved back to rest.</summary>
public abstract class ClipDriver : Component
{
    private readonly Dictionary<AnimationClip, Channel[]> bound = [];
    private Channel[] channels = [];
    private double time;

    /// <summary>Seconds of the current clip; 0 when there is none.</summary>
    public float Length { get; private set; }

    public bool IsLooping { get; private set; }

    /// <summary>How many times over the current clip has played: it passes 1 at the end and counts on.</summary>
    public float NormalizedTime => Length > 0 ? (float)(time / Length) : 1;

    /// <summary>Every clip that it can play.</summary>
    public abstract IEnumerable<AnimationClip> AllClips { get; }

    /// <summary>Runs once in every frame while the component is enabled.</summary>
    internal abstract void Animate(float delta);

    protected override void OnEnable() => Runtime.Current.Get<ClipRunner>().Drivers.Add(this);

    protected override void OnDisable() => Runtime.Current.Get<ClipRunner>().Drivers.Remove(this);

    /// <summary>Shows the current clip's last pose, as if it had played to its end. A looping clip is left as it is.</summary>
    public void Settle()
    {
        if (!IsLooping && time < Length)
            Advance((float)(Length - time));
    }

    /// <summary>Starts a clip, or none. Its first pose shows with the frame's motion.</summary>
    private protected void Begin(AnimationClip? clip)
    {
        foreach (Channel channel in channels)
            channel.Release();
        time = 0;
        Length = clip?.Length ?? 0;
        IsLooping = clip is { Loop: true };
        if (clip is not null && !bound.ContainsKey(clip))
            bound[clip] = ClipBinder.Bind(clip, Owner);
        channels = clip is null ? [] : bound[clip];
    }

    private protected void Advance(float seconds)
    {
        // A finished clip holds its pose without writing it again, so that code may move the objects on from there.
        bool hadEnded = !IsLooping && time > Length;
        time = Math.Max(0, time + seconds);
        if (hadEnded)
            return;
        float position = (float)(IsLooping && Length > 0 ? time % Length : Math.Min(time, Length));
        foreach (Channel channel in channels)
            channel.Show(position, Length);
    }

    private sealed class ClipRunner : IFrameSystem
    {
        public ClipRunner() => Runtime.Current.AddSystem(FramePhase.Motion, this);

        public ComponentSet<ClipDriver> Drivers { get; } = new();

        public void Tick()
        {
            float delta = Time.Delta;
            foreach (ClipDriver driver in Drivers)
                driver.Animate(delta);
        }
    }
}
