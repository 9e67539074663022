namespace Kestrun.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Makes a live copy of this template or object, with the same name and local pose. Components take their settings along,
    /// references into the tree now pointing into the copy, and wake before this returns if the copy is active.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null) => Activate(CopyAsleep(parent));

    /// <summary>As <see cref="Clone(SceneObject?)"/>, but put in its place in the world before any component wakes.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject copy = CopyAsleep(parent);
        (copy.Position, copy.Rotation) = (position, rotation);
        return Activate(copy);
    }

    /// <summary>Copies this template's children to the root of the scene, and wakes them once all are there.</summary>
    internal void CloneChildrenAsRoots()
    {
        using var copier = SettingCopier.Take();
        SceneObject[] roots = [.. children.Select(child => child.CopyTree(null, copier))];
        copier.CopySettings();
        RefreshActive(roots);
    }

    private static SceneObject Activate(SceneObject copy)
    {
        if (copy.Parent is { IsDestroyed: true })
            copy.Destroy();
        copy.RefreshActive();
        return copy;
    }

    private SceneObject CopyAsleep(SceneObject? parent)
    {
        using var copier = SettingCopier.Take();
        SceneObject copy = CopyTree(parent, copier);
        copier.CopySettings();
        for (int i = 0; i < copy.components.Count; i++)
            copy.components[i].OnParentChanged();
        return copy;
    }

    private SceneObject CopyTree(SceneObject? parent, SettingCopier copier, SceneObject? top = null)
    {
        // Counted first, in case the copy is being made inside the tree that it copies.
        int childCount = children.Count;
        var copy = new SceneObject(Name, parent, parent?.IsTemplate ?? false)
        {
            Tag = Tag,
            layer = layer,
            LayerMask = LayerMask,
            ActiveSelf = ActiveSelf,
            SurvivesSceneLoads = SurvivesSceneLoads,
            offset = offset,
            origin = origin,
            localRotation = localRotation,
            localScale = localScale,
        };
        copier.Pair(this, copy);
        int firstTwin = copier.ComponentPairs;
        foreach (Component component in components)
        {
            if (component.IsDestroyed == IsDestroyed)
                copier.Pair(component, copy.TwinOf(component, copier, firstTwin));
        }

        // Every other copy lies under the first, so that one is the only copy that a child of the original can be.
        top ??= copy;
        for (int i = 0; i < childCount; i++)
        {
            if (children[i].IsDestroyed == IsDestroyed && children[i] != top)
                children[i].CopyTree(copy, copier, top);
        }
        return copy;
    }

    /// <summary>A component may add one that it needs when it is attached; that one is taken rather than doubled.</summary>
    private Component TwinOf(Component source, SettingCopier copier, int firstTwin)
    {
        foreach (Component component in components)
        {
            if (component.GetType() == source.GetType() && !copier.IsTwinSince(firstTwin, component))
                return component;
        }
        return Add(source.GetType());
    }
}
