namespace Kestrun.Packer;

/// <summary>The game loads a bundle's dependencies before the bundle, which it cannot do for two that need each other.</summary>
public sealed class NoBundleCyclesRule : IContentRule
{
    public void Check(ContentSet content)
    {
        var manifest = new BundleManifest { Files = new(content.Dependencies().Where(bundle => !BundleFile.IsPlain(bundle.Key))) };
        foreach (SourceAsset asset in content.Assets.Where(asset => manifest.Files.ContainsKey(asset.Key)))
        {
            SourceAsset? target = asset.References.Find(other =>
                manifest.Files[asset.Key].Contains(other.Key) && manifest.GetAllDependencies(other.Key).Contains(asset.Key));
            if (target is not null)
                content.Report(asset.Source, $"'{asset}' refers to '{target}', whose bundle needs '{asset.Key}' in turn");
        }
    }
}
