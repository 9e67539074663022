namespace Kestrun.Packer;

/// <summary>
/// The object pool knows a template by name alone, whichever bundle it came from, and scenes are loaded by name alone. An
/// asset's name need only be unique for its kind and bundle.
/// </summary>
public sealed class UniqueNamesRule : IContentRule
{
    public void Check(ContentSet content)
    {
        foreach (SourceAsset asset in content.Assets)
        {
            SourceAsset first = content.Named(asset.Name).First(other =>
                other.Entry.Kind == asset.Entry.Kind && (other.Key == asset.Key || asset.Entry.AssetType is null));
            string kind = Spelling.Of(asset.Entry.Kind);
            if (first != asset)
                content.Report(asset.Source, $"the {kind} name '{asset.Name}' is taken by {first.Source}");
        }
    }
}
