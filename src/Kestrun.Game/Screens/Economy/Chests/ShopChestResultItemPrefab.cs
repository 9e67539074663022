/*
 * Fills one pooled entry with goods. SetData looks up the item row by id, switches every group
 * off, then switches on the one that suits the row's type and writes its name, count and picture.
 * Turret cards and science cards go through their own methods, which read the player's tower or
 * the science table. When no case matches, the whole entry is hidden instead. SetData never
 * switches the entry itself on, so it has to arrive active.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>One pooled entry of an opened chest, with a group for each kind of goods.</summary>
public sealed class ShopChestResultItemPrefab : Component
{
    [Setting] public SceneObject? go_chip { get; set; }

    [Setting] public SceneObject go_turret { get; set; } = null!;
    [Setting] public Image img_tur_bg { get; set; } = null!;
    [Setting] public Image img_tur_icon { get; set; } = null!;
    [Setting] public Label txt_tur_name { get; set; } = null!;
    [Setting] public Slider sli_tur_level { get; set; } = null!;
    [Setting] public Label txt_tur_level { get; set; } = null!;
    [Setting] public Label txt_tur_slilevel { get; set; } = null!;
    [Setting] public SceneObject MaxBadge { get; set; } = null!;
    [Setting] public SceneObject go_tur_up { get; set; } = null!;
    [Setting] public Label txt_tur_count { get; set; } = null!;

    [Setting] public SceneObject go_material { get; set; } = null!;
    [Setting] public Label txt_mat_name { get; set; } = null!;
    [Setting] public Label txt_mat_count { get; set; } = null!;

    [Setting] public SceneObject go_tech { get; set; } = null!;
    /// <summary>
    /// The labels of this group may be left unset: ShowTechnologyCard writes them through ?. and
    /// skips a missing one.
    /// </summary>
    [Setting] public Image? img_tech_iconbg { get; set; }
    [Setting] public Image? img_tech_icon { get; set; }
    [Setting] public Label? txt_tech_name { get; set; }
    [Setting] public Label? txt_tech_count { get; set; }
    [Setting] public Label? txt_tech_desc { get; set; }
    [Setting] public Label? txt_tech_level { get; set; }

    [Setting] public SceneObject go_normal { get; set; } = null!;
    [Setting] public Image img_nor_icon { get; set; } = null!;
    [Setting] public Label txt_nor_name { get; set; } = null!;
    [Setting] public Label txt_nor_count { get; set; } = null!;

    /// <summary>
    /// Null until the first SetData, and kept after Clear.
    /// </summary>
    public ItemData? itemData { get; private set; }

    public T_Item? item { get; private set; }

    public void SetData(ItemData data)
    {
        (itemData, item) = (data, Config.Item.GetData(data.id));
        // A reused entry may still show the group of its former goods, so all go off before one
        // goes on.
        foreach (SceneObject? group in new[] { go_turret, go_material, go_chip, go_tech, go_normal })
            group?.SetActive(false);

        string count = $"x{data.count}";
        switch (item?.ItemType)
        {
            case T_Item.ITEMTYPE.gold or T_Item.ITEMTYPE.diamond or T_Item.ITEMTYPE.debris:
                go_normal.SetActive(true);
                (txt_nor_name.Text, txt_nor_count.Text) = (item.En_Name, count);
                UIUtil.SetSprite(img_nor_icon, BundleName.ItemIcons, item.ItemIcon);
                break;
            case T_Item.ITEMTYPE.part:
                go_material.SetActive(true);
                (txt_mat_name.Text, txt_mat_count.Text) = (item.En_Name, count);
                break;
            // The guard needs a tower record to draw from. A card whose turret is not in towerData
            // falls to the default case and hides the entry.
            case T_Item.ITEMTYPE.card when PlayerSaveData.Instance.towerData.Find(item.TypeScript) is { } turret:
                ShowTurretCard(turret, count);
                break;
            case T_Item.ITEMTYPE.science when Config.science.GetData(data.id) is { } card:
                ShowTechnologyCard(card, count);
                break;
            // Also reached when the id has no row, because item?.ItemType is null then.
            default:
                Clear();
                break;
        }
    }

    /// <summary>Hides the entry, which frees it for the pool.</summary>
    public void Clear() => Owner.SetActive(false);

    /// <summary>
    /// Reads itemData, so SetData must have stored it before this runs.
    /// </summary>
    private void ShowTurretCard(TowerInfo turret, string count)
    {
        T_tower row = turret.table;
        // This is the player's whole stock, while count is only what this entry gives. The chest
        // controller credits goods before showing them, so the stock already includes them.
        int held = DataUtil.HaveGoodsCount(itemData!.id);
        int needed = turret.UpLeveNeedGood(turret.UpLeveNeedGoods(), T_Item.ITEMTYPE.card).needCount;
        go_turret.SetActive(true);
        txt_tur_level.Text = $"{turret.level}";
        txt_tur_name.Text = row.Cn_name;
        txt_tur_count.Text = count;
        txt_tur_slilevel.Text = $"{held}/{needed}";
        // The cast keeps the fraction: 5 held of 20 needed gives 0.25, where whole-number division
        // would give 0. A maximum level or a need of 0 shows a full bar and avoids dividing by
        // zero.
        sli_tur_level.Value = turret.IsMaxLevel() || needed == 0 ? 1 : (float)held / needed;
        MaxBadge.SetActive(turret.IsMaxLevel());
        go_tur_up.SetActive(turret.IsRedDot2());
        UIUtil.SetTowerImg(img_tur_icon, row.Science_icon);
        UIUtil.SetSprite(img_tur_bg, BundleName.TowerArt, RuleData.towerQualityBgImageName[row.Science_type2]);
    }

    private void ShowTechnologyCard(T_science card, string count)
    {
        go_tech.SetActive(true);
        txt_tech_count?.Text = count;
        txt_tech_desc?.Text = card.Cn_desc;
        txt_tech_name?.Text = card.Science_name;
        txt_tech_level?.Text = $"LV.{card.Level}";
        txt_tech_level?.Owner.SetActive(false);
        UIUtil.SetSprite(img_tech_icon, BundleName.ScienceIcons, card.Science_icon);
        UIUtil.SetSprite(img_tech_iconbg, BundleName.ScienceBackgrounds, card.Science_icon_bg);
    }
}
