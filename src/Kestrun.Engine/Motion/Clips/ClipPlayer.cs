namespace Kestrun.Engine.Motion;

/// <summary>A plain list of named clips, each with its own speed, played one at a time and with no transitions.</summary>
public sealed class ClipPlayer : ClipDriver
{
    private readonly Dictionary<string, float> speeds = [];
    private string? current;

    [Setting] public Dictionary<string, AnimationClip> Clips { get; set; } = [];

    /// <summary>The clip that plays whenever the component is enabled.</summary>
    [Setting] public string Default { get; set; } = "idle";

    public bool IsPlaying => IsRunning && current is not null && (IsLooping || NormalizedTime < 1);

    public override IEnumerable<AnimationClip> AllClips => Clips.Values;

    public bool HasClip(string name) => Clips.ContainsKey(name);

    /// <summary>Seconds; 0 for an unknown name.</summary>
    public float GetLength(string name) => Clips.GetValueOrDefault(name)?.Length ?? 0;

    public void SetSpeed(string name, float speed) => speeds[name] = speed;

    /// <summary>Plays a clip from its start in place of any other. An unknown name changes nothing.</summary>
    public void Play(string name)
    {
        if (!Clips.TryGetValue(name, out AnimationClip? clip))
            return;
        current = name;
        Begin(clip);
    }

    public void Stop()
    {
        current = null;
        Begin(null);
    }

    internal override void Animate(float delta)
    {
        if (current is not null)
            Advance(delta * speeds.GetValueOrDefault(current, 1));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Stop();
        Play(Default);
        Advance(0);
    }
}
