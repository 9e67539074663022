namespace Kestrun.Engine;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. Waking, enabling and disabling run inside the call that causes
/// them; an exception in any callback is logged and the frame goes on.
/// </summary>
public abstract class Component : IDestroyable
{
    private bool enabled = true;

    /// <summary>The object that carries this component. Not yet set in the constructor.</summary>
    public SceneObject Owner { get; private set; } = null!;

    /// <summary>The component's own switch. A disabled component still wakes, and its steps run on.</summary>
    [Setting]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Owner is not null)
                Reconcile();
        }
    }

    /// <summary>Whether it is between its <see cref="OnEnable"/> and its <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => IsRemoved || Owner is { IsDestroyed: true };

    /// <summary>Whether it was destroyed by itself, rather than with its object.</summary>
    internal bool IsRemoved { get; private set; }

    internal bool HasWoken { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Rises whenever this component's steps are stopped; a step runs only in the epoch it started in.</summary>
    internal int StepEpoch { get; private set; }

    private bool IsPresent => !IsRemoved && Owner.ActiveInHierarchy;

    /// <summary>
    /// Runs <paramref name="body"/> to its first wait now, and on from there in later frames. It stops for good when
    /// <see cref="Owner"/> is deactivated, and does not start on an inactive one.
    /// </summary>
    public Step StartStep(IEnumerator<Wait> body)
    {
        var step = new Step(this, body);
        if (IsPresent)
        {
            Owner.Runtime.Steps.Start(step);
        }
        else
        {
            step.Stop();
            Log.Warning($"A step of {this} was not started: its object is inactive.");
        }
        return step;
    }

    public void StopAllSteps() => StepEpoch++;

    /// <summary>Disables this component now and takes it off its object at the end of the frame.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;
        IsRemoved = true;
        StopAllSteps();
        Reconcile();
        Owner.Runtime.Lifecycle.FreeLater(this);
    }

    public override string ToString() => $"{GetType().Name} on '{Owner?.Path}'";

    /// <summary>Runs when the component is put on an object, a template's too, before any setting is applied.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Runs once, when the component is first on an active object. Its settings are in place.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first <see cref="Update"/> or <see cref="LateUpdate"/>.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    /// <summary>Runs after the frame's updates, steps, tweens and animation.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs at the end of the frame in which the component was destroyed, if it ever woke.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs after the object has been given another parent, whether or not it is active.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>Runs after a child of the object was added, removed, reordered or switched.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void AttachTo(SceneObject owner)
    {
        Owner = owner;
        OnAttached();
    }

    /// <summary>
    /// Gives the callbacks that bring the component in line with its flags. A callback may switch the object again, so each
    /// condition is read afresh.
    /// </summary>
    internal void Reconcile()
    {
        if (!HasWoken && IsPresent)
        {
            HasWoken = true;
            Log.Guard(this, static component => component.OnWake());
        }

        bool shouldRun = enabled && IsPresent;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        Owner.Runtime.HierarchyVersion++;
        if (shouldRun)
        {
            Owner.Runtime.Lifecycle.Enlist(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Owner.Runtime.Lifecycle.Delist(this);
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void RunStart()
    {
        HasStarted = true;
        Start();
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void NotifyApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void Free()
    {
        if (!HasWoken)
            return;
        HasWoken = false;
        Log.Guard(this, static component => component.OnDestroy());
    }
}
