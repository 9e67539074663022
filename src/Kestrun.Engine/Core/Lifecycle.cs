using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrun.Engine;

/// <summary>Calls the running components' per-frame callbacks and frees what has been destroyed.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();

    private readonly Queue<Component> starting = [];
    private readonly ComponentSet<Component> updating = new();
    private readonly ComponentSet<Component> lateUpdating = new();
    private readonly Queue<Component> removedComponents = [];
    private readonly Queue<SceneObject> destroyedObjects = [];

    /// <summary>A stack of components whose object was just switched; nested switches push above outer ones.</summary>
    public List<Component> Switched { get; } = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            starting.Enqueue(component);
        (bool update, bool lateUpdate) = OverridesOf(component);
        if (update)
            updating.Add(component);
        if (lateUpdate)
            lateUpdating.Add(component);
    }

    public void Delist(Component component)
    {
        (bool update, bool lateUpdate) = OverridesOf(component);
        if (update)
            updating.Remove(component);
        if (lateUpdate)
            lateUpdating.Remove(component);
    }

    public void FreeLater(Component component) => removedComponents.Enqueue(component);

    public void FreeLater(SceneObject sceneObject) => destroyedObjects.Enqueue(sceneObject);

    public void RunStarts()
    {
        while (starting.TryDequeue(out Component? component))
        {
            if (component is { IsRunning: true, HasStarted: false })
                Log.Guard(component, static c => c.RunStart());
        }
    }

    public void RunUpdates() => RunStarted(updating, static component => component.RunUpdate());

    public void RunLateUpdates() => RunStarted(lateUpdating, static component => component.RunLateUpdate());

    public void FreeDestroyed()
    {
        while (destroyedObjects.Count + removedComponents.Count > 0)
        {
            if (destroyedObjects.TryDequeue(out SceneObject? sceneObject))
                sceneObject.Free();
            if (removedComponents.TryDequeue(out Component? component))
            {
                component.Free();
                component.Owner.Detach(component);
            }
        }
    }

    private static void RunStarted(ComponentSet<Component> components, Action<Component> callback)
    {
        foreach (Component component in components)
        {
            if (component.HasStarted)
                Log.Guard(component, callback);
        }
    }

    private static (bool Update, bool LateUpdate) OverridesOf(Component component) =>
        Overrides.GetOrAdd(component.GetType(), static type => (IsOverridden(type, "Update"), IsOverridden(type, "LateUpdate")));

    private static bool IsOverridden(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
