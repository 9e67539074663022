/*
 * Walks the content folder and makes a SourceAsset of each template, scene or asset in it. Read
 * first defines the shared parts in globals, then goes through the bundle files: an SVG becomes
 * one sprite, while YAML is expanded in its own scope and becomes one asset or several. Both ways
 * end in Add, which settles the kind and appends to the list. That list lives as long as the
 * instance, so a second Read would append to it again.
 */
using System.Xml;
using System.Xml.Linq;

namespace Kestrun.Packer;

/// <summary>Reads the parts, and then every file under the bundles' folder into the assets that it holds.</summary>
internal sealed class BundleSources(string contentFolder, Problems problems)
{
    private const string DefinitionsKey = "define";

    private readonly Expander expander = new(problems);
    private readonly Scope globals = new(null);
    private readonly List<SourceAsset> assets = [];

    /// <summary>The files below a folder, hidden ones aside, in the same order on every system.</summary>
    public static IEnumerable<string> FilesIn(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Order(StringComparer.Ordinal)
        : [];

    public List<SourceAsset> Read()
    {
        // Parts come first because the bundle files are expanded against globals.
        foreach (string path in FilesIn(Path.Combine(contentFolder, "parts")))
            problems.Attempt(() => expander.Define(globals, YamlReader.Read(path)));
        expander.CheckConstants(globals);

        string root = Path.Combine(contentFolder, "bundles");
        foreach (string path in FilesIn(root))
            problems.Attempt(() => ReadFile(KeyOf(Path.GetRelativePath(root, path)), new SourceLine(path, 1)));
        return assets;
    }

    /// <summary>
    /// The key is the path of folders up to the first that starts with an underscore, in lower
    /// case: 'UI/Shop/_icons/coin.svg' gives 'ui/shop'. A file directly under the root gives an
    /// empty key, which ReadFile rejects.
    /// </summary>
    private static string KeyOf(string relativePath) =>
        string.Join('/', relativePath.Split(Path.DirectorySeparatorChar)[..^1].TakeWhile(folder => !folder.StartsWith('_')))
            .ToLowerInvariant();

    private void ReadFile(string key, SourceLine file)
    {
        string name = Path.GetFileNameWithoutExtension(file.File!);
        if (key.Length == 0)
            throw new ContentException(file, "this file is in no bundle: put it in a folder");
        switch (Path.GetExtension(file.File))
        {
            case ".svg": ReadSvg(key, name, file); break;
            case ".yaml": ReadYaml(key, name, file); break;
            default: throw new ContentException(file, "a bundle holds only .yaml and .svg files");
        }
    }

    private void ReadSvg(string key, string name, SourceLine file)
    {
        // Interpolation runs before the parse, so the XML check sees the text that the sprite will
        // hold.
        string text = Interpolation.Spell(File.ReadAllText(file.File!), file, globals);
        try
        {
            // Parsed only to prove that the text is well formed; the result is dropped.
            XDocument.Parse(text);
        }
        catch (XmlException exception)
        {
            throw new ContentException(file with { Line = exception.LineNumber }, $"not valid SVG: {exception.Message}");
        }
        Add(key, name, "sprite", new MapNode([new MapEntry("svg", new TextNode(text, file), file)], file), file);
    }

    private void ReadYaml(string key, string fileName, SourceLine file)
    {
        ContentNode tree = YamlReader.Read(file.File!);
        var scope = new Scope(globals);
        if (tree is MapNode map && map[DefinitionsKey] is { } definitions)
        {
            expander.Define(scope, definitions);
            // Left in the tree, the definitions would count as content, or as an asset named
            // 'define' in a file of several.
            tree = map.Without(DefinitionsKey);
        }
        tree = expander.Expand(tree, scope);

        (string name, string kind) = Split(fileName, BundleEntry.TemplateKind);
        // A leading underscore marks a map of several assets, and the kind in the file's name is
        // their default: in '_icons.sprite.yaml' the entry 'coin' is a sprite, while an entry
        // 'coin.other' names its own kind.
        if (!name.StartsWith('_'))
        {
            Add(key, name, kind, tree, file);
            return;
        }
        MapNode several = tree as MapNode ?? throw new ContentException(file, "expected a map of assets by name");
        foreach (MapEntry entry in several.Entries)
        {
            (string ownName, string ownKind) = Split(entry.Key, kind);
            problems.Attempt(() => Add(key, ownName, ownKind, entry.Value, entry.Source));
        }
    }

    /// <summary>
    /// The last dot parts name from kind, so 'hud.v2.sprite' gives 'hud.v2' and 'sprite'.
    /// </summary>
    private static (string Name, string Kind) Split(string written, string defaultKind) =>
        written.LastIndexOf('.') is >= 0 and int dot ? (written[..dot], written[(dot + 1)..]) : (written, defaultKind);

    private void Add(string key, string name, string kind, ContentNode tree, SourceLine where)
    {
        if (kind is not (BundleEntry.TemplateKind or BundleEntry.SceneKind))
        {
            var known = ContentTypes.Of(typeof(Asset)).Select(type => Spelling.Of(type.Name)).Append(BundleEntry.SceneKind);
            // The type's own name replaces the written kind, so that entries of one kind all carry
            // the same spelling.
            kind = ContentTypes.Find(typeof(Asset), kind)?.Name
                ?? throw new ContentException(where, $"unknown kind of asset '{kind}'{Spelling.Hint(kind, known)}");
        }
        // A null tree adds no asset and raises no problem, though its kind has been checked by
        // now.
        if (tree is not NullNode)
            assets.Add(new SourceAsset(key, new BundleEntry(name, kind, Merging.Settle(tree, problems)), where));
    }
}
