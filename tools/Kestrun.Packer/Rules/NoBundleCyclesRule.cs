namespace Kestrun.Packer;

/// <summary>The game loads a bundle's dependencies before the bundle, which it cannot do for two that need each other.</summary>
public sealed class NoBundleCyclesRule : IContentRule
{
    public void Check(ContentSet content)
    {
        var walked = content.Dependencies().Where(bundle => !BundleFile.IsPlain(bundle.Key));
        var manifest = new BundleManifest { Files = walked.ToDictionary() };
        foreach (SourceAsset asset in content.Assets.Where(asset => manifest.Files.ContainsKey(asset.Key)))
        {
            SourceAsset? target = asset.References.Find(other =>
                manifest.Files[asset.Key].Contains(other.Key) && manifest.GetAllDependencies(other.Key).Contains(asset.Key));
            if (target is not null)
                content.Report(asset.Source, $"'{asset}' refers to '{target}', whose bundle needs '{asset.Key}' in turn");
        }
    }
}
