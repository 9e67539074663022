using static Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Packer;

/// <summary>
/// Modal windows stop the pointer and nothing else over the battle does, not even a level's start banner, and the guide lies
/// at its depth.
/// </summary>
public sealed class PointerAndDepthRule : IContentRule
{
    public void Check(ContentSet content)
    {
        var depths = new List<(T_UIItem.UID Id, int Order, SourceLine Source)>();
        foreach ((T_UIItem row, SourceLine source) in content.Rows<T_UIItem>())
        {
            if (content.Find<SceneObject>(BundleName.WindowPrefix + row.Assetbundle, row.Res)?.Value is not SceneObject window)
                continue;
            depths.Add((row.Uid, window.Get<UIDepth>()?.Order ?? 0, source));
            if (PointerFault(row.Uid, window) is { } fault)
                content.Report(source, fault);
        }

        int guide = depths.Find(window => window.Id == GUIDE_VIEW).Order;
        foreach ((T_UIItem.UID id, int order, SourceLine source) in depths.Where(window => window.Id != GUIDE_VIEW))
        {
            bool speaks = id is TIPS_LOG_VIEW or MESSAGE_BOX_WINDOW or MESSAGE_BOX_WINDOW_RANK;
            if (speaks ? order <= guide : order >= guide)
                content.Report(source, "The guide must draw above every screen, and below toasts and message boxes.");
        }
    }

    private static string? PointerFault(T_UIItem.UID id, SceneObject window) => id switch
    {
        TIPS_LOG_VIEW => Takers(window).Any() ? "A toast must let the pointer through." : null,

        // The battle goes on being played under it, and the code makes it stop the pointer while a guide is due.
        LEVELSTART_VIEW => Takers(window).Any() ? "A level's start banner must let the pointer through." : null,
        MAINFIGHT_VIEW => Takers(window).Any(IsBlocker) ? "The battle screen's empty area must let the pointer through." : null,

        // Each of the guide's steps brings its own blocker.
        GUIDE_VIEW => null,
        _ => Takers(window).Any(IsBlocker) ? null : "A modal window needs a blocker over the whole screen.",
    };

    /// <summary>What takes the pointer while the template stands as it is written.</summary>
    private static IEnumerable<SceneObject> Takers(SceneObject node)
    {
        if (node.Get<FadeGroup>() is { TakesHits: false })
            return [];
        IEnumerable<SceneObject> below = node.Children.Where(child => child.ActiveSelf).SelectMany(Takers);
        return node.Get<Visual>() is { TakesHits: true } ? below.Prepend(node) : below;
    }

    /// <summary>A window's root is stretched over the screen when it opens.</summary>
    private static bool IsBlocker(SceneObject node) => node.Parent is null
        || (node.Get<Placement>() is { SizeDelta: { X: >= 0, Y: >= 0 } } place
            && place.AnchorMax - place.AnchorMin == Vector2.One && IsBlocker(node.Parent));
}
