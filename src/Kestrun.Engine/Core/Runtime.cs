namespace Kestrun.Engine;

/// <summary>
/// One running game: its scene objects, services, clock and random source. Nothing outlives it, so a thread can run one
/// game after another and several threads can each run their own.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly List<IFrameSystem>[] systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<IFrameSystem>())];
    private readonly List<IDisposable> disposables = [];
    private object?[] slots = new object?[128];

    /// <summary>Makes a runtime and makes it the calling thread's current one.</summary>
    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Random = Options.Seed is { } seed ? new Random(seed) : new Random();
        StartTimestamp = Clock.GetTimestamp();
        current = this;
    }

    /// <summary>The runtime of the calling thread.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running on this thread.");

    public static bool HasCurrent => current is not null;

    public RuntimeOptions Options { get; }

    public TimeProvider Clock => Options.Clock;

    /// <summary>The game's random source. Purely visual effects keep their own, so that they never change play.</summary>
    public Random Random { get; }

    /// <summary>Changes whenever a live object is made, moved in the tree or freed, or it or a component is switched.</summary>
    public int HierarchyVersion { get; internal set; }

    /// <summary>Scene objects made and not yet freed, templates aside.</summary>
    public int LiveObjectCount { get; internal set; }

    internal long StartTimestamp { get; }

    internal FrameClock FrameClock { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal StepRunner Steps { get; } = new();

    internal List<SceneObject> Roots { get; } = [];

    /// <summary>This game's single instance of <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>Registers a service. A disposable one is disposed with the runtime, last registered first.</summary>
    public T Provide<T>(T service) where T : class
    {
        Slot(ServiceSlot<T>.Index) = service;
        if (service is IDisposable disposable && !disposables.Contains(disposable))
            disposables.Add(disposable);
        return service;
    }

    public T? Find<T>() where T : class => (T?)Slot(ServiceSlot<T>.Index);

    public T Require<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been provided to this runtime.");

    /// <summary>Runs <paramref name="system"/> in every frame, after the systems already added to that phase.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Add(system);

    /// <summary>Runs one frame of <see cref="Time.Step"/> seconds.</summary>
    public void Tick()
    {
        current = this;
        FrameClock.Advance();
        Run(FramePhase.Input);
        Lifecycle.RunStarts();
        Run(FramePhase.Physics);
        Lifecycle.RunUpdates();
        Steps.Resume(endOfFrame: false);
        Run(FramePhase.Motion);
        Lifecycle.RunStarts();
        Lifecycle.RunLateUpdates();
        Steps.Resume(endOfFrame: true);
        Lifecycle.FreeDestroyed();
        Application.EndFrame();
        Run(FramePhase.Layout);
        Run(FramePhase.EndOfFrame);
    }

    /// <summary>Ends the game. Components get no further callbacks: their hooks drive play, which must not go on.</summary>
    public void Dispose()
    {
        Runtime? other = current == this ? null : current;
        current = this;
        try
        {
            for (int i = disposables.Count - 1; i >= 0; i--)
                disposables[i].Dispose();
        }
        finally
        {
            disposables.Clear();
            current = other;
        }
    }

    internal ref object? Slot(int index)
    {
        if (index >= slots.Length)
            Array.Resize(ref slots, index * 2);
        return ref slots[index];
    }

    private void Run(FramePhase phase)
    {
        List<IFrameSystem> list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
            Log.Guard(list[i], static system => system.Tick());
    }

    private static class ServiceSlot<T>
    {
        public static readonly int Index = RuntimeSlots.Allocate();
    }
}
