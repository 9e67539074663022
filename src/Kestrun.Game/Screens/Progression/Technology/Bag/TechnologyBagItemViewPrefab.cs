/*
 * Draws one free card as a row of the bag and keeps the card, its item and its count for a later
 * tap. The tap clears the new mark, then hands the card to the details window and opens it.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>A card in the bag. A tap opens its details.</summary>
public sealed class TechnologyBagItemViewPrefab : TechnologyRow
{
    private ItemData? item;
    private T_science? science;
    private int count;

    [Setting] public Image img_icon_bg { get; set; } = null!;
    [Setting] public Image img_icon { get; set; } = null!;
    [Setting] public Image img_new { get; set; } = null!;
    [Setting] public Label txt_level { get; set; } = null!;
    [Setting] public Label txt_name { get; set; } = null!;
    [Setting] public Label txt_content { get; set; } = null!;
    [Setting] public Label txt_count { get; set; } = null!;
    [Setting] public Button btn_Enter { get; set; } = null!;

    /// <param name="count">The copies that are in no slot.</param>
    public void SetData(T_science science, ItemData item, int count)
    {
        (this.science, this.item, this.count) = (science, item, count);
        Owner.SetActive(true);
        TechnologyCards.Draw(science, img_icon, img_icon_bg, txt_name, txt_level, txt_content);
        txt_count.Text = $"{count}";
        img_new.Owner.SetActive(item.isNew);
    }

    /// <summary>
    /// Tap reads the fields at the moment of the click, so filling the row again needs no new
    /// listener.
    /// </summary>
    protected override void OnWake() => btn_Enter.Clicked += Tap;

    private void Tap()
    {
        AudioManager.instance.PlaySound(SoundId.Open);
        if (science is null)
            return;
        // The mark goes at the first tap only, and the change is handed to the save data so that a
        // redrawn row does not show it again.
        if (item is { isNew: true })
        {
            item.isNew = false;
            img_new.Owner.SetActive(false);
            PlayerSaveData.Instance.ChangeTechnologyBagData(item);
        }
        TechnologyChooseSmallCtrl.Instance.SetData(science.Id, isResolve: true, count, curOpenIndex: 0);
        TechnologyChooseSmallCtrl.Instance.OpenWindow();
    }
}
