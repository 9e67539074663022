/*
 * Swaps the scene for copies of a registered template's children. LoadNow does it at once, while
 * Enqueue leaves a request for Tick, which passes it to LoadNow. Old roots are destroyed first,
 * the new ones wake next, and Loaded comes last.
 */
namespace Kestrun.Engine;

/// <summary>A scene load that has been asked for; see <see cref="Scenes.Load"/>.</summary>
public sealed class SceneLoad(string name) : IOperation
{
    public string Name => name;

    public bool IsDone { get; internal set; }
}

/// <summary>The state behind <see cref="Scenes"/>.</summary>
internal sealed class SceneLoader : IFrameSystem
{
    private readonly Queue<SceneLoad> waiting = [];

    public SceneLoader() => Runtime.Current.AddSystem(FramePhase.Input, this);

    public event Action<string>? Loaded;

    public Dictionary<string, Func<SceneObject>> Templates { get; } = new(StringComparer.OrdinalIgnoreCase);

    public string CurrentName { get; private set; } = "";

    public SceneLoad Enqueue(string name)
    {
        var load = new SceneLoad(name);
        waiting.Enqueue(load);
        return load;
    }

    public void Tick()
    {
        if (!waiting.TryDequeue(out SceneLoad? load))
            return;
        // Set ahead of the load, so it turns true even when the name proves unknown.
        load.IsDone = true;
        LoadNow(load.Name);
    }

    public bool LoadNow(string name)
    {
        if (!Templates.TryGetValue(name, out Func<SceneObject>? source))
        {
            Log.Error($"There is no scene '{name}' in the open bundles.");
            return false;
        }

        // Made before anything is destroyed, so a factory that throws leaves the old scene
        // standing.
        SceneObject template = source();
        // Walks a copy, since callbacks run by Destroy can change the root list.
        foreach (SceneObject root in Scenes.Roots.ToArray())
        {
            if (root is { Parent: null, SurvivesSceneLoads: false })
                root.Destroy();
        }
        Runtime.Current.Lifecycle.FreeDestroyed();

        // Set before cloning, so components waking there read the new name.
        CurrentName = name;
        template.CloneChildrenAsRoots();
        foreach (Action<string> listener in Delegate.EnumerateInvocationList(Loaded))
            Log.Guard(name, listener);
        return true;
    }
}
