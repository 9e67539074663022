/*
 * Turns source assets into game objects on demand and serves as the host of the ContentBinder that
 * does the work. Bind pushes a job and runs a binder; Resolve finds the target of a reference and
 * binds it in turn, so the job stack mirrors the chain of references. Report, Bound and Resolve
 * use the job on top and so need a Bind in progress.
 */
namespace Kestrun.Packer;

/// <summary>Binds source assets just as the game will, each once, and lists what goes wrong.</summary>
/// <param name="records">Whether to note on each asset what it refers to.</param>
internal sealed class SourceBinder(ContentSet content, bool records) : IBindingHost
{
    /// <summary>
    /// Null results are stored too, so an asset that failed is not bound a second time.
    /// </summary>
    private readonly Dictionary<SourceAsset, object?> bound = [];
    private readonly Stack<Job> jobs = [];

    private SourceAsset Current => jobs.Peek().Asset;

    public object? Bind(SourceAsset asset)
    {
        if (bound.TryGetValue(asset, out object? value))
            return value;

        var job = new Job(asset, []);
        jobs.Push(job);
        var binder = new ContentBinder(this);
        bound[asset] = value = binder.Bind(asset.Entry);
        // Half-bound settings would only set off further complaints.
        foreach ((IChecked subject, SourceLine where) in binder.HasFailed ? [] : job.Checks)
        {
            // The job must still be on the stack here, because Report names the asset on top.
            foreach (string problem in subject.Problems())
                Report(where, problem);
        }
        jobs.Pop();
        return value;
    }

    public void Report(SourceLine where, string problem) => content.Problems.Add(where, problem, Current);

    public void Bound(IChecked value, SourceLine where) => jobs.Peek().Checks.Add((value, where));

    public object Resolve(AssetReference reference, Type type, SourceLine where)
    {
        SourceAsset target = Find(reference, type, where);
        // The stack holds the assets still being bound, so a target found there closes a circle,
        // as when A refers to B and B to A. Bind stores its result only afterwards and would
        // otherwise recurse without end.
        if (jobs.Any(job => job.Asset == target))
            throw new ContentException(where, $"'{target}' refers to itself");
        if (records)
            Current.References.Add(target);
        return Bind(target) ?? throw new ContentException(where, $"'{target}' has mistakes of its own");
    }

    private SourceAsset Find(AssetReference reference, Type type, SourceLine where)
    {
        SourceAsset[] matches = [.. content.Named(reference.Name).Where(asset => asset.Entry.Is(type))];
        // A reference without a bundle key tries the current asset's bundle first, so a local
        // asset wins over its namesakes elsewhere.
        if (Array.Find(matches, asset => asset.Key == (reference.Key ?? Current.Key)) is { } exact)
            return exact;
        if (reference.Key is null && matches is [var only])
            return only;
        if (reference.Key is null && matches.Length > 1)
            throw new ContentException(where, $"'{reference}' may mean {string.Join<SourceAsset>(" or ", matches)}");

        IEnumerable<string> known = content.Assets.Where(asset => asset.Entry.Is(type)).Select(asset => asset.Name);
        string hint = matches.Length > 0 ? $"; did you mean '{matches[0]}'?" : Spelling.Hint(reference.Name, known);
        string kind = type == typeof(SceneObject) ? BundleEntry.TemplateKind : type.Name;
        throw new ContentException(where, $"there is no {kind} '{reference}'{hint}");
    }

    private sealed record Job(SourceAsset Asset, List<(IChecked Subject, SourceLine Where)> Checks);
}
