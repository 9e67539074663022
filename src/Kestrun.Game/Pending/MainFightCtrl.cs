namespace Kestrun.Game.Battle;

public sealed class MainFightCtrl() : WindowCtrl<MainFightCtrl, UIBaseWindow>(T_UIItem.UID.MAINFIGHT_VIEW)
{
    public void CheckTechDot(bool isNew) { }

    public void CheckShopDot() { }

    public void CheskShowRiChang() { }

    public void CheskShowDangan() { }
}
