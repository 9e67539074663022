namespace Kestrun.Game.Screens.Progression;

/// <summary>A window about one turret family.</summary>
public interface IFamilyWindow
{
    /// <summary>Fills the window; without a family nothing changes.</summary>
    void SetData(TowerInfo? info);
}

/// <summary>The controller of a window about one turret family.</summary>
public abstract class FamilyWindowCtrl<TSelf, TView>(T_UIItem.UID windowId) : WindowCtrl<TSelf, TView>(windowId)
    where TSelf : FamilyWindowCtrl<TSelf, TView>, new()
    where TView : UIBaseWindow, IFamilyWindow
{
    public void SetData(TowerInfo? towerInfo) => mainView?.SetData(towerInfo);

    /// <summary>Opens the window and hands it the family.</summary>
    public void Open(TowerInfo towerInfo)
    {
        OpenWindow();
        SetData(towerInfo);
    }
}
