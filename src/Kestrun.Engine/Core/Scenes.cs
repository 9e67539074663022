using System.Runtime.InteropServices;

namespace Kestrun.Engine;

/// <summary>The loaded scene. A scene is a template whose children become the roots of the scene tree.</summary>
public static class Scenes
{
    /// <summary>Raised with the scene's name once its objects have woken, before their first frame.</summary>
    public static event Action<string> Loaded
    {
        add => Loader.Loaded += value;
        remove => Loader.Loaded -= value;
    }

    /// <summary>The name of the scene loaded last; empty before the first.</summary>
    public static string CurrentName => Loader.CurrentName;

    /// <summary>The live objects without a parent. Do not hold on to it across a callback.</summary>
    public static ReadOnlySpan<SceneObject> Roots => CollectionsMarshal.AsSpan(Runtime.Current.Roots);

    private static SceneLoader Loader => Runtime.Current.Get<SceneLoader>();

    /// <summary>Makes a scene loadable by name, as opening its bundle does.</summary>
    public static void Register(string name, Func<SceneObject> template) => Loader.Templates[name] = template;

    /// <summary>Destroys every root that does not survive scene loads and puts the named scene in their place, now.</summary>
    /// <returns>False, with an error line and the scene left as it was, when there is no such scene.</returns>
    public static bool LoadNow(string name) => Loader.LoadNow(name);

    /// <summary>Does <see cref="LoadNow"/> at the start of the next frame.</summary>
    public static SceneLoad Load(string name) => Loader.Enqueue(name);

    /// <summary>The first active object with that name, or at that path from any object, searched depth first.</summary>
    public static SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        return slash < 0 ? Find(Roots, path, []) : Find(Roots, path.AsSpan(0, slash), path.AsSpan(slash + 1));
    }

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (SceneObject root in Roots)
        {
            if (root.ActiveInHierarchy && root.GetInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every such component on an active object.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in Roots)
        {
            if (root.ActiveInHierarchy)
                root.CollectComponents(found, includeInactive: false);
        }
        return found;
    }

    private static SceneObject? Find(ReadOnlySpan<SceneObject> candidates, ReadOnlySpan<char> name, ReadOnlySpan<char> rest)
    {
        foreach (SceneObject candidate in candidates)
        {
            if (!candidate.ActiveInHierarchy)
                continue;
            if (name.SequenceEqual(candidate.Name) && candidate.Find(rest) is { ActiveInHierarchy: true } match)
                return match;
            if (Find(candidate.ChildSpan, name, rest) is { } below)
                return below;
        }
        return null;
    }
}
