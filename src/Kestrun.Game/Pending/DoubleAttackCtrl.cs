/*
 * Passes window id 31 to WindowCtrl, whose inherited members do the work.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class DoubleAttackCtrl() : WindowCtrl<DoubleAttackCtrl, UIBaseWindow>((T_UIItem.UID)31);
