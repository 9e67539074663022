/*
 * Builds the tree of scene objects for a template or scene, and resolves the links that settings
 * make to objects and components. Build and Apply walk the content, creating children, setting
 * names and transforms, and attaching components, whose settings are only noted. BindTemplate then
 * fills the components one by one, with the owner field telling ReadLink where a relative path
 * starts. Errors are reported through Attempt, so the root is returned even when parts of it
 * failed.
 */
namespace Kestrun.Engine.Content;

public sealed partial class ContentBinder
{
    /// <summary>
    /// Components claimed by an entry of the content, with the settings still to be read. They are
    /// filled in the order they were attached, and Attach uses the keys to tell which components
    /// are already taken.
    /// </summary>
    private readonly OrderedDictionary<Component, ContentNode> components = [];

    // The node whose component is being filled, from which paths start.
    private SceneObject? owner;

    /// <summary>Builds the whole tree before it reads any setting, so that a path may point anywhere in it.</summary>
    private SceneObject BindTemplate()
    {
        SceneObject root = SceneObject.CreateTemplate(entry.Name);
        Attempt(entry.Tree.Source, () => Build(root, entry.Tree));
        foreach ((Component component, ContentNode settings) in components)
        {
            owner = component.Owner;
            Attempt(settings.Source, () => Fill(component, settings));
        }
        return root;
    }

    private void Build(SceneObject target, ContentNode node)
    {
        MapNode map = node as MapNode ?? throw PlainValues.Expected($"the components and children of '{target.Name}'", node);
        // An object's own entries go before its children, in written order otherwise, because a
        // child copies its parent's layer when it is created. With the children first, a layer
        // written below them would not reach them.
        foreach (MapEntry item in map.Entries.OrderBy(item => item.IsChild))
            Attempt(item.Source, () => Apply(target, item));
    }

    private void Apply(SceneObject target, MapEntry item)
    {
        ContentNode value = item.Value;
        switch (item.Key)
        {
            case ['/', .. string name]: Build(new SceneObject(name, target) { Layer = target.Layer }, value); break;
            case "name": target.Name = PlainValues.Text(value); break;
            case "tag": target.Tag = PlainValues.Text(value); break;
            case "layer": target.Layer = PlainValues.Text(value); break;
            case "active": target.SetActive((bool)PlainValues.Read(value, typeof(bool))!); break;
            case "position": target.Offset = new Vector3(PlainValues.Axes(value, 3)); break;
            case "rotation": target.LocalEulerAngles = ReadAngles(value); break;
            case "scale": target.LocalScale = new Vector3(PlainValues.Axes(value, 3, missingDepth: 1)); break;
            default: components.Add(Attach(target, item), value); break;
        }
    }

    /// <summary>
    /// A rotation needs a list of exactly three items; a single number or a pair is refused.
    /// </summary>
    private static Vector3 ReadAngles(ContentNode node) =>
        node is ListNode { Items.Count: 3 }
            ? new Vector3(PlainValues.Axes(node, 3))
            : throw PlainValues.Expected("three angles", node);

    /// <summary>A component may add one that it needs when it is attached; that one is taken rather than doubled.</summary>
    private Component Attach(SceneObject target, MapEntry item)
    {
        // What follows "#" is dropped, so keys that differ only there name the same component
        // type.
        string name = item.Key.Split('#')[0];
        if (ContentTypes.Find(typeof(Component), name) is not { } type)
        {
            IEnumerable<string> known = ContentTypes.Of(typeof(Component)).Select(candidate => Spelling.Of(candidate.Name))
                .Concat(["name", "tag", "layer", "active", "position", "rotation", "scale"]);
            throw new ContentException(item.Source, $"unknown component '{name}'{Spelling.Hint(name, known)}");
        }

        // Only a component of exactly this type that no entry has claimed is reused. A second
        // entry of the same type therefore gets a new component, and no component is added twice
        // as a key.
        foreach (Component present in target.Components)
        {
            if (present.GetType() == type && !components.ContainsKey(present))
                return present;
        }
        return target.Add((Component)Create(type, item.Source));
    }

    private object? ReadLink(ContentNode node, Type type)
    {
        string path = PlainValues.Text(node);
        // An entry with baked bytes leaves its links null; Bind restores a baked asset from those
        // bytes afterwards.
        if (path.Length == 0 || entry.Baked is not null)
            return null;
        // Assets are shared between games, and templates are not.
        if (owner is null && entry.AssetType?.IsAssignableTo(typeof(IBaked)) != true)
            throw new ContentException(node.Source, "only a baked asset may refer to a template");

        // Inside a component, "door" is a child of the owner, while ":door" goes to the host as a
        // template name. A baked asset has no owner, so its paths go to the host whole.
        SceneObject target = owner is null || path.Contains(':')
            ? (SceneObject)host.Resolve(AssetReference.Parse(path), typeof(SceneObject), node.Source)
            : Follow(owner, path, node.Source);
        return type == typeof(SceneObject)
            ? target
            : target.Components.ToArray().FirstOrDefault(type.IsInstanceOfType)
                ?? throw new ContentException(node.Source, $"'{target.Path}' has no {type.Name}");
    }

    /// <summary>
    /// Walks from the root if the path starts with "/", otherwise from the start object: "../lamp"
    /// is a sibling named lamp. Going above the root fails like an unknown child, and the error
    /// names the last object reached.
    /// </summary>
    private static SceneObject Follow(SceneObject start, string path, SourceLine where)
    {
        SceneObject at = path.StartsWith('/') ? start.Root : start;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            at = name switch { "." => at, ".." => at.Parent, _ => at.Find(name) } ?? throw new ContentException(
                where, $"'{at.Path}' has no child '{name}'{Spelling.Hint(name, at.Children.Select(child => child.Name))}");
        }
        return at;
    }
}
