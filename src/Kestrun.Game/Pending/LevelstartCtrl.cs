/*
 * Hands its window id to WindowCtrl and adds no behaviour of its own.
 */
namespace Kestrun.Game.Screens.Progression;

public sealed class LevelstartCtrl() : WindowCtrl<LevelstartCtrl, UIBaseWindow>(T_UIItem.UID.LEVELSTART_VIEW);
