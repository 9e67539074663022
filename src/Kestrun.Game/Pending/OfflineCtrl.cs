/*
 * Supplies only a window id; opening and closing are left to WindowCtrl.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class OfflineCtrl() : WindowCtrl<OfflineCtrl, UIBaseWindow>(T_UIItem.UID.OFFLINE_VIEW);
