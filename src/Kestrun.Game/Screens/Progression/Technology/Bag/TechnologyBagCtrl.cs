namespace Kestrun.Game.Screens.Progression;

/// <summary>The bag of the technology cards that are in no slot.</summary>
public sealed class TechnologyBagCtrl() : WindowCtrl<TechnologyBagCtrl, TechnologyBagView>(T_UIItem.UID.TECHNOLOGYBAG_VIEW)
{
    /// <summary>Refreshes the list and keeps its filters.</summary>
    public void ReshowContent() => mainView?.RehowContent();
}
