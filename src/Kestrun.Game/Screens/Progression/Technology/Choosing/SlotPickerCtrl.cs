namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of a window in which the player picks the card for a slot.</summary>
public abstract class SlotPickerCtrl<TSelf, TView>(T_UIItem.UID windowId) : WindowCtrl<TSelf, TView>(windowId)
    where TSelf : SlotPickerCtrl<TSelf, TView>, new()
    where TView : SlotPickerView
{
    /// <summary>The slot's number.</summary>
    public int openId { get; private set; }

    public void SetData(int id)
    {
        openId = id;
        mainView?.SetData(id);
    }

    public override void BackView(object view)
    {
        base.BackView(view);
        mainView?.SetData(openId);
    }

    /// <summary>Selects the list's entry at a place.</summary>
    public void CheckSelect(int index) => mainView?.CheckSelect(index);
}
