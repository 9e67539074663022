/*
 * Hands its window id to WindowCtrl; SetState ignores the state it gets.
 */
namespace Kestrun.Game.Screens.Progression;

public sealed class LevelfinishCtrl() : WindowCtrl<LevelfinishCtrl, UIBaseWindow>(T_UIItem.UID.LEVELFINISH_VIEW)
{
    public void SetState(int state) { }
}
