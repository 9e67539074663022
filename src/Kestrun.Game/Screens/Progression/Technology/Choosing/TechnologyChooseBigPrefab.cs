namespace Kestrun.Game.Screens.Progression;

/// <summary>The picker of an empty slot, with one panel for the selected card.</summary>
public sealed class TechnologyChooseBigPrefab : SlotPickerPrefab
{
    [Setting] public SceneObject go_icon { get; set; } = null!;
    [Setting] public SceneObject go_no_icon { get; set; } = null!;
    [Setting] public Image? img_icon_bg { get; set; }
    [Setting] public Image? img_icon { get; set; }
    [Setting] public Label? txt_name { get; set; }
    [Setting] public Label? txt_level { get; set; }
    [Setting] public Label? txt_desc { get; set; }

    /// <summary>Taps the first card, if there is one.</summary>
    public void ModelClick() => content.GetInChildren<TechnologyChooseItemPrefab>()?.ModelClick();

    protected override void DrawSelection(T_science? card)
    {
        go_icon.SetActive(card is not null);
        go_no_icon.SetActive(card is null);
        if (card is not null)
            TechnologyCards.Draw(card, img_icon, img_icon_bg, txt_name, txt_level, txt_desc);
    }
}
