using System.Runtime.InteropServices;

namespace Kestrun.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    public SceneObject? Parent { get; private set; }

    /// <summary>The children in drawing order. A destroyed child stays until the end of the frame.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary><see cref="Children"/> for walks that must not allocate and that leave the tree as it is.</summary>
    public ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings; later ones draw on top. A value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            NotifySiblingsChanged();
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? (IsTemplate ? null : Runtime.Roots);

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root. Its present parent changes nothing.</summary>
    /// <param name="keepWorldPose">Stay in place in the world, rather than keep the local position, rotation and scale.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsWithin(this) || parent.IsTemplate != IsTemplate))
            throw new ArgumentException($"'{Path}' cannot be put under '{parent.Path}'.", nameof(parent));

        (Vector3 position, Quaternion rotation, Vector3 scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        LeaveSiblings();
        Parent = parent;
        JoinSiblings();
        InvalidatePose();
        for (int i = 0; i < components.Count; i++)
            components[i].OnParentChanged();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        if (parent is { IsDestroyed: true })
            Destroy();
        else
            RefreshActive();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path such as "Body/Icon", inactive ones included; the empty path is this object.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        ReadOnlySpan<char> rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (SceneObject child in children)
        {
            if (child.IsDestroyed == IsDestroyed && name.SequenceEqual(child.Name) && child.Find(rest) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object and all below it, parents first, inactive ones included.</summary>
    public List<SceneObject> SelfAndDescendants()
    {
        List<SceneObject> all = [];
        Collect(all);
        return all;
    }

    private void Collect(List<SceneObject> all)
    {
        all.Add(this);
        foreach (SceneObject child in children)
        {
            if (child.IsDestroyed == IsDestroyed)
                child.Collect(all);
        }
    }

    private void JoinSiblings()
    {
        Siblings?.Add(this);
        NotifySiblingsChanged();
    }

    private void LeaveSiblings()
    {
        Siblings?.Remove(this);
        NotifySiblingsChanged();
    }

    private void NotifySiblingsChanged()
    {
        if (!IsTemplate)
            Runtime.HierarchyVersion++;
        Parent?.NotifyChildrenChanged();
    }

    private void NotifyChildrenChanged()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].OnChildrenChanged();
    }
}
