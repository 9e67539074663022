/*
 * Fills the reward popup for one item. Show hides every group, looks up the item's row and lets
 * its type decide which group is filled and turned on. Each helper activates its own group and
 * writes the labels and sprites in it. The sound and the particles play for every item, even one
 * that matches no case and so leaves all groups hidden.
 */
namespace Kestrun.Game.Framework;

/// <summary>The content of the reward popup: a group each for a currency, a turret card and a technology card.</summary>
public sealed class TechnologyResolveResultPrefab : Component
{
    [Setting] public Button btn_close { get; set; } = null!;
    [Setting] public ParticleEmitter particle { get; set; } = null!;
    [Setting] public SceneObject? go_chip { get; set; }

    [Setting] public SceneObject go_normal { get; set; } = null!;
    [Setting] public Image img_icon { get; set; } = null!;
    [Setting] public Label txt_gain { get; set; } = null!;

    [Setting] public SceneObject go_tur { get; set; } = null!;
    [Setting] public Image img_tur_icon { get; set; } = null!;
    [Setting] public Label txt_tur_desc { get; set; } = null!;
    [Setting] public Label txt_tur_count { get; set; } = null!;

    [Setting] public SceneObject go_tech { get; set; } = null!;
    [Setting] public Image? img_tech_icon { get; set; }
    [Setting] public Image? img_tech_icon_bg { get; set; }
    [Setting] public Label? txt_tech_desc { get; set; }
    [Setting] public Label? txt_tech_name { get; set; }
    [Setting] public Label? txt_tech_level { get; set; }
    [Setting] public Label txt_tech_count { get; set; } = null!;

    public void Show(ItemData itemData)
    {
        AudioManager.instance.PlaySound(SoundId.Reward);
        // Only one group is turned on below, so whatever an earlier item left showing must go
        // first. A group that is not set is passed over.
        foreach (SceneObject? group in new[] { go_normal, go_chip, go_tech, go_tur })
            group?.SetActive(false);

        T_Item? row = Config.Item.GetData(itemData.id);
        // An id without a row gives null here and matches no case, so the row is not null inside
        // the cases.
        switch (row?.ItemType)
        {
            case T_Item.ITEMTYPE.gold or T_Item.ITEMTYPE.diamond or T_Item.ITEMTYPE.part or T_Item.ITEMTYPE.debris:
                ShowCurrency(row, itemData.count);
                break;
            // A card is shown only when the player's towerData has an entry for the row's
            // TypeScript. That entry's table then supplies the icon and the name.
            case T_Item.ITEMTYPE.card when PlayerSaveData.Instance.towerData.Find(row.TypeScript) is { } turret:
                ShowTurretCard(turret.table, itemData.count);
                break;
            case T_Item.ITEMTYPE.science:
                // The technology row is looked up by the item's own id, so both tables must use
                // the same id for a card.
                ShowTechnologyCard(Config.science[itemData.id], itemData.count);
                break;
        }
        particle.Play();
    }

    /// <summary>
    /// Serves all four currencies, as the row supplies the icon. The count stands bare: 50 reads
    /// "50" here but "x50" on a turret card.
    /// </summary>
    private void ShowCurrency(T_Item row, int count)
    {
        go_normal.SetActive(true);
        txt_gain.Text = $"{count}";
        UIUtil.SetSprite(img_icon, BundleName.ItemIcons, row.ItemIcon);
    }

    private void ShowTurretCard(T_tower turret, int count)
    {
        go_tur.SetActive(true);
        UIUtil.SetTowerImg(img_tur_icon, turret.Science_icon);
        txt_tur_desc.Text = turret.Cn_name;
        txt_tur_count.Text = $"x{count}";
    }

    private void ShowTechnologyCard(T_science card, int count)
    {
        go_tech.SetActive(true);
        txt_tech_count.Text = $"x{count}";
        txt_tech_count.Owner.SetActive(false);
        // These three labels are optional, and one that is not set is skipped.
        txt_tech_desc?.Text = card.Cn_desc;
        txt_tech_name?.Text = card.Science_name;
        txt_tech_level?.Text = $"LV.{card.Level}";
        UIUtil.SetSprite(img_tech_icon, BundleName.ScienceIcons, card.Science_icon);
        UIUtil.SetSprite(img_tech_icon_bg, BundleName.ScienceBackgrounds, card.Science_icon_bg);
    }
}
