namespace Kestrun.Game.Guide;

/// <summary>The controller of the help pages. They have no window id, so it opens nothing.</summary>
public sealed class GuideMainCtrl() : WindowCtrl<GuideMainCtrl, GuideMainView>(default)
{
    public override void OpenWindow(object?[]? Params = null) { }

    public override void OnDisable() { }
}
