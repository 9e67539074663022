/*
 * Records callbacks as "name.callback" in the order they run, and lets a test hook its own action
 * into update and disable.
 */
namespace Kestrun.Engine.Tests.Core;

/// <summary>Writes each of its callbacks into the runtime's shared trace.</summary>
internal sealed class Probe : Component
{
    [Setting] public SceneObject? Target;
    [Setting] public Probe[] Friends = [];

    /// <summary>
    /// The list belongs to the current runtime, so a runtime must exist first, and a new one starts
    /// with its own trace.
    /// </summary>
    public static List<string> Trace => Runtime.Current.Get<List<string>>();

    public Action? WhenUpdated { get; set; }

    public Action? WhenDisabled { get; set; }

    /// <summary>The callbacks since the last call, as one line.</summary>
    public static string Take()
    {
        string line = string.Join(' ', Trace);
        Trace.Clear();
        return line;
    }

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update", WhenUpdated);

    protected override void OnDisable() => Note("disable", WhenDisabled);

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback, Action? then = null)
    {
        // Noted before the action runs, so that callbacks which the action sets off come later in
        // the trace, and a throwing action is still recorded.
        Trace.Add($"{Owner.Name}.{callback}");
        then?.Invoke();
    }
}
