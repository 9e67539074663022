/*
 * Hands its window id to WindowCtrl; SetShowCloseBtn leaves the button as it is.
 */
namespace Kestrun.Game.Screens.Progression;

public sealed class MapCtrl() : WindowCtrl<MapCtrl, UIBaseWindow>(T_UIItem.UID.MAP_VIEW)
{
    public void SetShowCloseBtn(bool isShow) { }
}
