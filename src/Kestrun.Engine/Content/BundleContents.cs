using System.Collections.Concurrent;

namespace Kestrun.Engine.Content;

/// <summary>What the games of one process share of a bundle: its entries, and the immutable assets bound from them.</summary>
internal sealed class BundleContents(BundleFile file)
{
    private static readonly ConcurrentDictionary<(string Path, long Length, DateTime Written), BundleContents> Cache = new();

    public BundleFile File => file;

    public ILookup<string, BundleEntry> ByName { get; } =
        file.Entries.ToLookup(entry => entry.Name, StringComparer.OrdinalIgnoreCase);

    public ConcurrentDictionary<BundleEntry, Asset> Assets { get; } = new(ReferenceEqualityComparer.Instance);

    public static BundleContents Read(FileInfo info) => Cache.GetOrAdd(
        (info.FullName, info.Length, info.LastWriteTimeUtc),
        static key => new BundleContents(BundleFile.Read(System.IO.File.ReadAllBytes(key.Path))));
}
