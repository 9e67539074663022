namespace Kestrun.Game.Framework;

/// <summary>The window in which toasts rise. It does not count as covering the battle screen.</summary>
public sealed class TipsLogView : UIBaseWindow
{
    private SceneObject Copy = null!;
    private SceneObject CopyIcon = null!;

    public override void OnShow()
    {
        base.OnShow();
        Copy = SwapChild("Copy");
        CopyIcon = SwapChild("CopyIcon");
        Copy.SetActive(false);
        CopyIcon.SetActive(false);
    }

    public TipsLogItem GetShowTips() => SwapView<TipsLogItem>(Copy.Clone(Owner));

    public TipsIconLogItem GetShowIconTips() => SwapView<TipsIconLogItem>(CopyIcon.Clone(Owner));
}
