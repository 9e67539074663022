namespace Kestrun.Game.Screens.Progression;

/// <summary>The view of the choice of a card for an empty slot.</summary>
public sealed class TechnologyChooseBigView : SlotPickerView
{
    public void ModelClick(int key)
    {
        if (key == TechnologyChooseBigCtrl.FirstCardKey)
            Owner.Require<TechnologyChooseBigPrefab>().ModelClick();
        else if (key == TechnologyChooseBigCtrl.EquipKey)
            GetBtnTrigger(Picker.btn_enter).onClick?.Invoke(Picker.btn_enter);
    }
}
