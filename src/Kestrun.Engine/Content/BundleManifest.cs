namespace Kestrun.Engine.Content;

/// <summary>The list of a package's bundles. Every name in it is a file's path inside the package, extension included.</summary>
public sealed class BundleManifest : Asset
{
    /// <summary>The file of the bundle that holds the manifest.</summary>
    public const string FileName = "StreamingAssets";

    public const string AssetName = "Manifest";

    /// <summary>Each bundle, with the bundles that it refers to directly.</summary>
    [Setting] public Dictionary<string, string[]> Files { get; init; } = [];

    [Setting] public string[] BundlesWithVariants { get; init; } = [];

    /// <summary>All that a bundle needs, directly or not, each once and after its own needs. None for an unknown name.</summary>
    public string[] GetAllDependencies(string fileName)
    {
        HashSet<string> seen = [fileName];
        List<string> all = [];
        Collect(fileName);
        return [.. all];

        void Collect(string name)
        {
            foreach (string dependency in Files.GetValueOrDefault(name, []).Where(seen.Add))
            {
                Collect(dependency);
                all.Add(dependency);
            }
        }
    }
}
