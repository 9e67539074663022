using System.Runtime.InteropServices;

namespace Kestrun.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>The components in the order they were added. Do not hold on to it across a callback.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>Attaches a new component. On an active object it wakes and is enabled before this returns.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <inheritdoc cref="Add{T}()"/>
    public Component Add(Type componentType) => Add((Component)Activator.CreateInstance(componentType, nonPublic: true)!);

    /// <summary>Attaches a component that the caller has made and set up.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new ArgumentException($"{component} is attached already.", nameof(component));
        components.Add(component);
        component.AttachTo(this);
        component.Reconcile();
        return component;
    }

    /// <summary>The first component of that class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match && component.IsDestroyed == IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>The first component of that kind, where its absence is a fault of the content.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component on this object or, depth first, below it.</summary>
    /// <param name="includeInactive">Also look in children whose own flag is off.</param>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (SceneObject child in children)
        {
            if (IsSearched(child, includeInactive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every such component on this object and, depth first, below it.</summary>
    /// <param name="includeInactive">Also look in children whose own flag is off.</param>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>The first such component on this object or its nearest ancestor that has one, active or not.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    internal void Detach(Component component) => components.Remove(component);

    internal void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match && component.IsDestroyed == IsDestroyed)
                found.Add(match);
        }
        foreach (SceneObject child in children)
        {
            if (IsSearched(child, includeInactive))
                child.CollectComponents(found, includeInactive);
        }
    }

    private bool IsSearched(SceneObject child, bool includeInactive) =>
        child.IsDestroyed == IsDestroyed && (includeInactive || child.ActiveSelf);
}
