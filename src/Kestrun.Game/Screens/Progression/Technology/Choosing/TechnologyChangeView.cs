namespace Kestrun.Game.Screens.Progression;

/// <summary>The view in which a slot's card is exchanged or taken out.</summary>
public sealed class TechnologyChangeView : SlotPickerView
{
    public override void OnShow()
    {
        base.OnShow();
        Bind(Owner.Require<TechnoglogyChangePrefab>().btn_out, SoundId.CardUnequip, Unequip);
    }

    private void Unequip()
    {
        TechnologyCards.SetSlot(index, 0);
        TechnologyShowCtrl.Instance.ReshowContent();
        OnClose();
    }
}
