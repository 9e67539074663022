using System.Collections;

namespace Kestrun.Engine;

/// <summary>Carries the settings of a tree's components over to its copy, turning references into the tree with them.</summary>
/// <remarks>
/// A game keeps one copier for its next copy, so that copying a window's items one by one does not grow the copier's tables
/// anew for each; one that grew for a whole scene is let go.
/// </remarks>
internal sealed class SettingCopier : IDisposable
{
    private const int MostKeptPairs = 4096;

    private static readonly RuntimeLocal<SettingCopier?> Spare = new();

    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    private SettingCopier()
    {
    }

    /// <summary>A copier with nothing paired, to be disposed of when its copy is made.</summary>
    public static SettingCopier Take()
    {
        ref SettingCopier? spare = ref Spare.Value;
        SettingCopier copier = spare ?? new SettingCopier();
        spare = null;
        return copier;
    }

    public void Dispose()
    {
        if (twins.Count > MostKeptPairs)
            return;
        twins.Clear();
        components.Clear();
        Spare.Value = this;
    }

    /// <summary>How many components have been paired so far.</summary>
    public int ComponentPairs => components.Count;

    public void Pair(object source, object copy)
    {
        twins[source] = copy;
        if (source is Component component)
            components.Add((component, (Component)copy));
    }

    /// <summary>Whether the component is the copy of one of those paired from <paramref name="first"/> on.</summary>
    public bool IsTwinSince(int first, Component candidate)
    {
        for (int i = first; i < components.Count; i++)
        {
            if (components[i].Copy == candidate)
                return true;
        }
        return false;
    }

    public void CopySettings()
    {
        foreach ((Component source, Component copy) in components)
            CopyMembers(source, copy);
    }

    private object CopyMembers(object source, object copy)
    {
        foreach (SettingAccess access in SettingAccess.Of(source.GetType()))
            access.Copy(source, copy, this);
        return copy;
    }

    /// <summary>The copy's own value for a setting: the same value, its twin in the copy, or a copy of its own type.</summary>
    public object? CopyValue(object? value) => value switch
    {
        null or ValueType or string or Asset => value,
        SceneObject or Component => twins.GetValueOrDefault(value, value),
        Array array => CopyArray(array),
        IList list when HasEmptyForm(list) => CopyList(list),
        IDictionary map when HasEmptyForm(map) => CopyMap(map),
        _ when SettingInfo.Of(value.GetType()).Count > 0 => CopyMembers(value, NewLike(value)),
        _ => value,
    };

    private Array CopyArray(Array source)
    {
        if (source.Length == 0)
            return source;
        var copy = (Array)source.Clone();
        if (copy is object?[] references)
        {
            for (int i = 0; i < references.Length; i++)
                references[i] = CopyValue(references[i]);
        }
        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = (IList)NewLike(source);
        foreach (object? item in source)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)NewLike(source);
        foreach (DictionaryEntry entry in source)
            copy.Add(entry.Key, CopyValue(entry.Value));
        return copy;
    }

    // A collection that cannot be made empty is a read-only one, and is shared.
    private static bool HasEmptyForm(object collection) => collection.GetType().GetConstructor(Type.EmptyTypes) is not null;

    private static object NewLike(object value) => Activator.CreateInstance(value.GetType(), nonPublic: true)!;
}
