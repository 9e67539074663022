namespace Kestrun.Engine.Motion;

/// <summary>Plays named states, on a single layer. It restarts its default state whenever it is enabled.</summary>
public sealed class Animator : ClipDriver, IChecked
{
    private const string IdleState = "idle";

    private readonly Dictionary<string, float> parameters = [];
    private AnimatorState? state;
    private AnimationSet? shared;

    [Setting] public Dictionary<string, AnimatorState> States { get; set; } = [];

    /// <summary>States for the names that <see cref="States"/> lacks. Changing it restarts the default state.</summary>
    [Setting]
    public AnimationSet? Set
    {
        get => shared;
        set
        {
            bool changed = shared != value;
            shared = value;
            if (changed && IsRunning)
                Restart();
        }
    }

    /// <summary>Unless given: "idle", or else the first state. A name that no state has plays nothing.</summary>
    [Setting] public string Default { get; set; } = "";

    [Setting] public float Speed { get; set; } = 1;

    public int LayerCount => 1;

    /// <summary>The current state's name; empty when there is none.</summary>
    public string StateName { get; private set; } = "";

    public override IEnumerable<AnimationClip> AllClips => AllStates.Select(each => each.Clip).OfType<AnimationClip>();

    private IEnumerable<AnimatorState> AllStates => States.Values.Concat(Set?.States.Values.AsEnumerable() ?? []);

    public bool HasState(string name) => Find(name) is not null;

    /// <summary>Plays a state from its start. An unknown name changes nothing.</summary>
    public void Play(string name)
    {
        if (Find(name) is { } found)
            Enter(name, found);
    }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public IEnumerable<string> Problems() => AllStates.Where(each => each.Next.Length > 0 && !HasState(each.Next))
        .Select(each => $"there is no state '{each.Next}' to go on to{Spelling.Hint(each.Next, States.Keys)}");

    internal override void Animate(float delta)
    {
        if (state is null)
            return;
        if (state.Next.Length > 0 && ShouldLeave(state))
            Play(state.Next);
        Advance(delta * Speed * state.Speed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Restart();
    }

    private void Restart()
    {
        string name = Default.Length > 0 ? Default
            : HasState(IdleState) ? IdleState
            : States.Keys.FirstOrDefault() ?? Set?.States.Keys.FirstOrDefault() ?? "";
        Enter(HasState(name) ? name : "", Find(name));
        Advance(0);
    }

    private void Enter(string name, AnimatorState? next)
    {
        StateName = name;
        state = next;
        Begin(next?.Clip);
    }

    private bool ShouldLeave(AnimatorState current) =>
        current.While.Length > 0 ? GetFloat(current.While) == 0
        : current.Until.Length > 0 ? GetFloat(current.Until) != 0
        : NormalizedTime >= 1;

    private AnimatorState? Find(string name) => States.GetValueOrDefault(name) ?? Set?.States.GetValueOrDefault(name);
}
