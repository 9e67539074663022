namespace Kestrun.Game.Screens.Progression;

/// <summary>The choice of a card for an empty slot.</summary>
public sealed class TechnologyChooseBigCtrl()
    : SlotPickerCtrl<TechnologyChooseBigCtrl, TechnologyChooseBigView>(T_UIItem.UID.TECHNOLOGYCHOOSEBIG_VIEW)
{
    public const int FirstCardKey = 0;
    public const int EquipKey = 1;

    /// <summary>Presses a control for the tutorial. With no window or no card, nothing happens.</summary>
    public void ModelClick(int key) => mainView?.ModelClick(key);
}
