namespace Kestrun.Engine;

/// <summary>
/// A named node of the scene tree with a pose and components. A template is a tree of them that is never active, kept to be
/// copied with <see cref="Clone(SceneObject?)"/>.
/// </summary>
public sealed partial class SceneObject : IDestroyable
{
    private string layer = Layers.Default;
    private bool freed;

    /// <summary>Makes an active, empty object at the root of the scene or under <paramref name="parent"/>.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, parent?.IsTemplate ?? false)
    {
        ActiveInHierarchy = ShouldBeActive;
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    private SceneObject(string name, SceneObject? parent, bool isTemplate)
    {
        Runtime = parent?.Runtime ?? Runtime.Current;
        Name = name;
        IsTemplate = isTemplate;
        Parent = parent;
        if (!isTemplate)
            Runtime.LiveObjectCount++;
        JoinSiblings();
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The name of the layer by which cameras and rays select this object. Children do not inherit it.</summary>
    public string Layer
    {
        get => layer;
        set
        {
            layer = value;
            LayerMask = Layers.Mask(value);
        }
    }

    /// <summary>The mask that holds <see cref="Layer"/> alone.</summary>
    public LayerMask LayerMask { get; private set; } = Layers.DefaultMask;

    public bool IsTemplate { get; }

    /// <summary>The object's own flag, whatever its ancestors' are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it and all its ancestors are active, and none is destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this object, while it is a root, is kept when another scene loads.</summary>
    public bool SurvivesSceneLoads { get; set; }

    private bool ShouldBeActive => ActiveSelf && !IsDestroyed && !IsTemplate && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Makes the root of a template. Objects made under it belong to the template.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null, isTemplate: true);

    /// <summary>Sets the object's own flag. The components below it wake, enable or disable before this returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        Parent?.NotifyChildrenChanged();
        RefreshActive();
    }

    /// <summary>
    /// Deactivates the object and all below it now. At the end of the frame it leaves its parent's children and its components
    /// get <c>OnDestroy</c>.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Runtime.Lifecycle.FreeLater(this);
        Parent?.NotifyChildrenChanged();
        RefreshActive();
    }

    public override string ToString() => Path;

    internal void Free()
    {
        if (freed)
            return;
        FreeSubtree();
        LeaveSiblings();
    }

    private void FreeSubtree()
    {
        if (freed)
            return;
        MarkDestroyed();
        freed = true;
        if (!IsTemplate)
            Runtime.LiveObjectCount--;
        for (int i = 0; i < components.Count; i++)
            components[i].Free();
        for (int i = 0; i < children.Count; i++)
            children[i].FreeSubtree();
    }

    private void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        foreach (SceneObject child in children)
            child.MarkDestroyed();
    }

    private void RefreshActive() => RefreshActive([this]);

    /// <summary>Settles every flag before the first callback, so that a callback sees the whole tree in its new state.</summary>
    private static void RefreshActive(ReadOnlySpan<SceneObject> tops)
    {
        if (tops.IsEmpty)
            return;
        List<Component> switched = tops[0].Runtime.Lifecycle.Switched;
        int first = switched.Count;
        foreach (SceneObject top in tops)
            top.SpreadActive(switched);
        int end = switched.Count;
        for (int i = first; i < end; i++)
            switched[i].Reconcile();
        switched.RemoveRange(first, end - first);
    }

    private void SpreadActive(List<Component> switched)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        Runtime.HierarchyVersion++;
        foreach (Component component in components)
        {
            if (!ActiveInHierarchy)
                component.StopAllSteps();
            switched.Add(component);
        }
        foreach (SceneObject child in children)
            child.SpreadActive(switched);
    }
}
