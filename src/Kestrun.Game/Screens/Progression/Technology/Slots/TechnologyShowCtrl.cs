namespace Kestrun.Game.Screens.Progression;

/// <summary>The screen of the technology slots, from which the other card windows are reached.</summary>
public sealed class TechnologyShowCtrl() : WindowCtrl<TechnologyShowCtrl, TechnologyShowView>(T_UIItem.UID.TECHNOLOGYSHOW_VIEW)
{
    /// <summary>The slot that sparkles at its next refresh, or 0.</summary>
    public int IsShowPartical { get; set; }

    public void ReshowContent() => mainView?.ReshowContent();

    /// <summary>Taps the first slot for the tutorial.</summary>
    public void ModelClick() => mainView?.ModelClick();
}
