namespace Kestrun.Engine.Content;

/// <summary>An open file of packed templates, scenes and assets. Each is bound when it is first asked for.</summary>
public sealed class Bundle : IBindingHost
{
    private readonly BundleContents contents;
    private readonly Dictionary<BundleEntry, object?> bound = new(ReferenceEqualityComparer.Instance);

    private Bundle(BundleContents contents)
    {
        this.contents = contents;
        Bundles.Opened[Key] = this;
        foreach (BundleEntry scene in Entries.Where(entry => entry.Kind == BundleEntry.SceneKind))
            Scenes.Register(scene.Name, () => (SceneObject)Bind(scene)!);
    }

    /// <summary>The lower-case path of the bundle's source folder, such as "map/map1".</summary>
    public string Key => contents.File.Key;

    public IReadOnlyList<BundleEntry> Entries => contents.File.Entries;

    /// <summary>Opens a bundle and makes its scenes loadable.</summary>
    /// <returns>Null when there is no such file, and, after an error line, when it is damaged or unreadable.</returns>
    public static Bundle? Open(string path) =>
        File.Exists(path) ? TryOpen($"'{path}'", () => BundleContents.Read(new FileInfo(path))) : null;

    /// <summary>As <see cref="Open"/>, from the bytes of the file.</summary>
    public static Bundle? FromBytes(byte[] bytes) => TryOpen("in memory", () => new BundleContents(BundleFile.Read(bytes)));

    /// <summary>The template (<see cref="SceneObject"/>) or asset of that name and type, or null. Names ignore case.</summary>
    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public object? Load(string name, Type type) =>
        contents.ByName[name].FirstOrDefault(entry => entry.Is(type)) is { } entry ? Bind(entry) : null;

    /// <summary>Whether it holds anything of that name, of any type.</summary>
    public bool Has(string name) => contents.ByName.Contains(name);

    /// <summary>Forgets the bundle. What was loaded from it stays usable.</summary>
    public void Unload()
    {
        bound.Clear();
        if (Bundles.Opened.GetValueOrDefault(Key) == this)
            Bundles.Opened.Remove(Key);
    }

    void IBindingHost.Report(SourceLine where, string problem) => Log.Error($"Bundle '{Key}': {problem}");

    void IBindingHost.Bound(IChecked value, SourceLine where)
    {
        // The packer has checked it.
    }

    object IBindingHost.Resolve(AssetReference reference, Type type, SourceLine where)
    {
        IEnumerable<Bundle?> candidates = reference.Key is { } key
            ? [Bundles.Get(key)]
            : contents.File.Dependencies.Select(Bundles.Get).Prepend(this);
        return candidates.Select(bundle => bundle?.Load(reference.Name, type)).FirstOrDefault(found => found is not null)
            ?? throw new ContentException(where, $"the {type.Name} '{reference}' is missing");
    }

    private static Bundle? TryOpen(string origin, Func<BundleContents> read)
    {
        try
        {
            return new Bundle(read());
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The bundle {origin} cannot be read: {exception.Message}.");
            return null;
        }
    }

    private object? Bind(BundleEntry entry)
    {
        if (contents.Assets.TryGetValue(entry, out Asset? shared))
            return shared;
        // Entered as null first, so that bundles of different packs that refer to each other in a circle still come to an end.
        if (!bound.TryAdd(entry, null))
            return bound[entry];

        var binder = new ContentBinder(this);
        object? value = binder.Bind(entry);
        if (value is Asset asset && !binder.HasFailed)
            value = contents.Assets.GetOrAdd(entry, asset);
        return bound[entry] = value;
    }
}
