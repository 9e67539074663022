namespace Kestrun.Packer;

/// <summary>
/// No text of a template is set, or may shrink, below <see cref="Canvas.SmallestText"/>, for which the smallest window is
/// made.
/// </summary>
public sealed class ReadableTextRule : IContentRule
{
    public void Check(ContentSet content)
    {
        foreach (SourceAsset asset in content.Assets)
        {
            if (asset.Value is not SceneObject template)
                continue;
            foreach (Label label in template.GetAllInChildren<Label>(includeInactive: true))
            {
                if (Math.Min(label.Size, label.MinSize) < Canvas.SmallestText)
                {
                    content.Report(asset.Source, $"The text '{label.Owner.Path}' may be smaller than {Canvas.SmallestText}, "
                        + "too small to read in the smallest window.");
                }
            }
        }
    }
}
