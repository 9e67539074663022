namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the tool upgrade window.</summary>
public sealed class ToolUpLevelCtrl() : FamilyWindowCtrl<ToolUpLevelCtrl, ToolUpLevelView>(T_UIItem.UID.TOOLUPLEVEL_VIEW);
