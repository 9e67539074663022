namespace Kestrun.Game.Screens.Progression;

/// <summary>The view of a window in which the player picks the card for a slot.</summary>
public abstract class SlotPickerView : TechnologyWindow
{
    /// <summary>The slot's number.</summary>
    public int index { get; private set; }

    protected SlotPickerPrefab Picker { get; private set; } = null!;

    public void SetData(int index) => this.index = index;

    public override void OnShow()
    {
        base.OnShow();
        Picker = Owner.Require<SlotPickerPrefab>();
        Bind(Picker.btn_close, SoundId.Close, OnClose);
        Bind(Picker.btn_enter, SoundId.Confirm, Picker.EnterEvent);
    }

    public override void Show() => Picker.Show(index);

    public void CheckSelect(int index) => Picker.CheckSelect(index);
}
