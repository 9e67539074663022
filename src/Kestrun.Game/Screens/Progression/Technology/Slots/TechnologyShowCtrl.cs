namespace Kestrun.Game.Screens.Progression;

/// <summary>The screen of the technology slots, from which the other card windows are reached.</summary>
public sealed class TechnologyShowCtrl() : WindowCtrl<TechnologyShowCtrl, TechnologyShowView>(T_UIItem.UID.TECHNOLOGYSHOW_VIEW)
{
    private const int FirstSlot = 1;

    /// <summary>The slot that sparkles at its next refresh, or 0.</summary>
    public int IsShowPartical { get; set; }

    public void ReshowContent() => mainView?.ReshowContent();

    /// <summary>Taps the first slot for the tutorial.</summary>
    public void ModelClick() => mainView?.ModelClick();

    /// <summary>Whether the tutorial can put a card in the first slot: it is open and empty, and a free card fits it.</summary>
    public static bool CanFillFirstSlot() =>
        Config.science_open.GetData(FirstSlot) is { } slot && PlayerSaveData.Instance.maxLevel >= slot.Level
        && TechnologyCards.IdInSlot(FirstSlot) == 0
        && TechnologyCards.Free().Exists(free => free.Card.Science_type == slot.Science_type);
}
