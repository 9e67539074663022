/*
 * Fills in the baked bytes of the assets that need them, taking each from the cache folder or else
 * baking it. BakeAll first names a cache file for each asset by a hash of what its bytes depend
 * on, so a changed source simply leads to a name that is not there yet. It then loads or bakes in
 * parallel, mirrors the results to the cache and sets them on the entries.
 */
using System.Security.Cryptography;

namespace Kestrun.Packer;

/// <summary>Gives each <see cref="IBaked"/> asset its bytes, from a cache unless its sources or its code have changed.</summary>
internal sealed class Bakery(ContentSet content, string cacheFolder)
{
    public void BakeAll()
    {
        var files = content.Assets.Where(asset => asset.Value is IBaked).ToDictionary(asset => asset, CacheFileOf);
        var baked = files.AsParallel().ToDictionary(pair => pair.Key, pair => FromCache(pair.Value) ?? Bake(pair.Key));
        // A failed bake yields an empty array, which must reach neither the cache nor an entry.
        // The mirror also deletes cache files that no asset names any more.
        if (content.Problems.Any)
            return;

        FolderMirror.Write(cacheFolder, baked.ToDictionary(pair => files[pair.Key], pair => pair.Value));
        foreach ((SourceAsset asset, byte[] bytes) in baked)
            asset.Entry = asset.Entry with { Baked = bytes };
    }

    private byte[]? FromCache(string name) =>
        Path.Combine(cacheFolder, name) is var path && File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Binds the asset anew, since templates belong to one runtime and a runtime to one thread.</summary>
    private byte[] Bake(SourceAsset asset)
    {
        using var runtime = new Runtime();
        try
        {
            return ((IBaked)new SourceBinder(content, records: false).Bind(asset)!).Bake();
        }
        catch (Exception exception)
        {
            content.Report(asset.Source, $"'{asset.Name}' cannot be baked: {exception.Message}");
            return [];
        }
    }

    private static string CacheFileOf(SourceAsset asset)
    {
        string code = asset.Value!.GetType().Module.ModuleVersionId.ToString();
        // References count too, at any depth, as a change in one may alter the result. Distinct
        // drops those reached by two ways.
        var sources = new BundleFile(asset.Key, [code], [.. WithReferences(asset).Distinct().Select(source => source.Entry)]);
        return Convert.ToHexStringLower(SHA256.HashData(sources.ToBytes()));
    }

    private static IEnumerable<SourceAsset> WithReferences(SourceAsset asset) =>
        asset.References.Distinct().SelectMany(WithReferences).Prepend(asset);
}
