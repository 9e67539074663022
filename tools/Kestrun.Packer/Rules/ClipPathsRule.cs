namespace Kestrun.Packer;

/// <summary>A model may lack an object that its clips move, but a path that leads nowhere in any model is a slip.</summary>
public sealed class ClipPathsRule : IContentRule
{
    public void Check(ContentSet content)
    {
        var paths =
            from asset in content.Assets
            from driver in (asset.Value as SceneObject)?.GetAllInChildren<ClipDriver>(includeInactive: true) ?? []
            from clip in driver.AllClips
            from path in clip.Tracks.Keys
            group (asset.Source, Model: driver.Owner) by path;
        foreach (var uses in paths.Where(uses => uses.All(use => AnimationClip.TargetOf(uses.Key, use.Model) is null)))
        {
            (SourceLine source, SceneObject model) = uses.First();
            content.Report(source, $"a clip of '{model.Path}' moves '{uses.Key}', which no model that plays it has");
        }
    }
}
