namespace Kestrun.Game.Screens.Progression;

/// <summary>The window in which a slot's card is exchanged or taken out.</summary>
public sealed class TechnologyChangeCtrl()
    : SlotPickerCtrl<TechnologyChangeCtrl, TechnologyChangeView>(T_UIItem.UID.TECHNOLOGYCHANGE_VIEW);
