/*
 * Fills the two panels of the window that exchanges a slot's card. Show draws the equipped card on
 * the left, while the base class clears the selection and lists the free cards of the slot's
 * class. A selection in that list comes back through ShowSelectData to DrawSelection, which fills
 * the right panel.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The picker of a filled slot: its card on the left, and the selected one on the right.</summary>
public sealed class TechnoglogyChangePrefab : SlotPickerPrefab
{
    [Setting] public SceneObject btn_out { get; set; } = null!;

    [Setting] public SceneObject go_left_icon { get; set; } = null!;
    [Setting] public SceneObject go_left_no_icon { get; set; } = null!;
    [Setting] public Image? img_left_icon_bg { get; set; }
    [Setting] public Image? img_left_icon { get; set; }
    [Setting] public Label? txt_left_name { get; set; }
    [Setting] public Label? txt_left_level { get; set; }
    [Setting] public Label? txt_left_desc { get; set; }

    [Setting] public SceneObject go_right_icon { get; set; } = null!;
    [Setting] public SceneObject go_right_no_icon { get; set; } = null!;
    [Setting] public Image? img_right_icon_bg { get; set; }
    [Setting] public Image? img_right_icon { get; set; }
    [Setting] public Label? txt_right_name { get; set; }
    [Setting] public Label? txt_right_level { get; set; }
    [Setting] public Label? txt_right_desc { get; set; }

    public override void Show(int index)
    {
        go_left_icon.SetActive(true);
        go_left_no_icon.SetActive(false);
        // Slots count from 1, and IdInSlot reads entry index - 1, so 0 must not go further.
        // Clearing the selection disables the confirm button and empties the right panel.
        if (index == 0)
        {
            ShowSelectData(null);
            Log.Error("错误的id");
            return;
        }
        base.Show(index);
        ShowNormalData(TechnologyCards.IdInSlot(index));
    }

    protected override void DrawSelection(T_science? card)
    {
        go_right_icon.SetActive(card is not null);
        go_right_no_icon.SetActive(card is null);
        if (card is not null)
            TechnologyCards.Draw(card, img_right_icon, img_right_icon_bg, txt_right_name, txt_right_level, txt_right_desc);
    }

    private void ShowNormalData(int id)
    {
        // An id for which GetData yields nothing leaves the left panel with what it last drew.
        if (Config.science.GetData(id) is { } card)
            TechnologyCards.Draw(card, img_left_icon, img_left_icon_bg, txt_left_name, txt_left_level, txt_left_desc);
    }
}
