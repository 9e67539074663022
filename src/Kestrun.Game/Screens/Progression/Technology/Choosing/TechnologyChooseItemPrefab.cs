/*
 * Shows one free card in a picker's list and reports taps on it. The picker fills the row through
 * SetData and SetIndex; a tap sends the row's place, not its card, to the picker window that is
 * open. SlotPickerPrefab.CheckSelect then asks the rows for that place, and the one that matches
 * returns its card.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>A card in the list of those that fit a slot.</summary>
public sealed class TechnologyChooseItemPrefab : TechnologyRow
{
    private T_science? science;
    private int index;

    [Setting] public SceneObject go_select { get; set; } = null!;
    [Setting] public Image? img_icon_bg { get; set; }
    [Setting] public Image? img_icon { get; set; }
    [Setting] public Label? txt_name { get; set; }
    [Setting] public Label? txt_level { get; set; }
    [Setting] public Label? txt_count { get; set; }

    public void SetData(T_science science, int count)
    {
        this.science = science;
        Owner.SetActive(true);
        // A reused row may still carry the frame of an earlier selection.
        go_select.SetActive(false);
        txt_count?.Text = $"{count}";
        TechnologyCards.Draw(science, img_icon, img_icon_bg, txt_name, txt_level);
    }

    public void SetIndex(int i) => index = i;

    /// <summary>Shows the selection frame, and returns the card, if this is the entry at that place.</summary>
    public T_science? CheckSelect(int i)
    {
        go_select.SetActive(i == index);
        return i == index ? science : null;
    }

    public void ModelClick() => Owner.Require<Button>().Invoke();

    public void itemClickEvent()
    {
        AudioManager.instance.PlaySound(SoundId.CardSelect);
        // Both picker windows use this row, so it has to ask which one is showing.
        if (UIManager.Instance.GetIsShow(T_UIItem.UID.TECHNOLOGYCHOOSEBIG_VIEW))
            TechnologyChooseBigCtrl.Instance.CheckSelect(index);
        if (UIManager.Instance.GetIsShow(T_UIItem.UID.TECHNOLOGYCHANGE_VIEW))
            TechnologyChangeCtrl.Instance.CheckSelect(index);
    }

    protected override void OnWake() => Owner.GetOrAdd<Button>().Clicked += itemClickEvent;
}
