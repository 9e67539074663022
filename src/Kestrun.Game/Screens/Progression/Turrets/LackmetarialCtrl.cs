namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the prompt that buys an upgrade's missing parts.</summary>
public sealed class LackmetarialCtrl() : FamilyWindowCtrl<LackmetarialCtrl, LackmetarialView>(T_UIItem.UID.LACKMETARIAL_VIEW)
{
    /// <inheritdoc cref="LackmetarialView.SetData(ToolUpLevelView)"/>
    public void SetData(ToolUpLevelView item) => mainView?.SetData(item);
}
