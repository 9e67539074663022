/*
 * Draws one day of the sign-in week from its table row: the gift's picture and caption, and a mark
 * for its state. SigninPrefab calls Show with today's place, or ShowGift where only the pictures
 * are wanted and nothing may be rolled. Both set signData and item first, because ShowReward picks
 * the picture by the item's type and RolledCount reads the chest from signData. The caption comes
 * in as a function, so a chest is rolled only for gift types that show a count.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>One day of the sign-in calendar: its gift, and whether that is to come, due or claimed.</summary>
public sealed class SigninItemPrefab : Component
{
    [Setting] public SceneObject go_nottoday { get; set; } = null!;
    [Setting] public SceneObject go_today { get; set; } = null!;
    [Setting] public SceneObject go_finish { get; set; } = null!;
    [Setting] public Label txt_title_no { get; set; } = null!;
    [Setting] public Label txt_title_to { get; set; } = null!;

    [Setting] public Image img_nor_icon { get; set; } = null!;
    [Setting] public Label txt_nor_count { get; set; } = null!;
    [Setting] public SceneObject? go_chip { get; set; }
    [Setting] public SceneObject go_mat { get; set; } = null!;
    [Setting] public SceneObject go_tur { get; set; } = null!;
    [Setting] public Image img_tur_icon { get; set; } = null!;
    [Setting] public SceneObject go_tech { get; set; } = null!;
    [Setting] public Image? img_tech_icon { get; set; }
    [Setting] public Label? txt_tech_desc { get; set; }

    public T_signIn signData { get; private set; } = null!;

    public T_Item item { get; private set; } = null!;

    /// <param name="curDay">Today's place in the week, from 1.</param>
    public void Show(T_signIn row, int curDay)
    {
        (signData, item) = (row, Config.Item[row.RewardItemId]);
        txt_title_no.Text = txt_title_to.Text = row.En_desc;
        ShowReward(RolledCount);

        // For curDay 3 with today's gift unclaimed, day 3 is due, days 1 and 2 get the finish
        // mark, and day 4 onward gets neither. Once it is claimed, day 3 is no longer due and gets
        // the finish mark too. A finished day also keeps go_nottoday, which shows whenever the day
        // is not due.
        bool isDue = row.Days == curDay && !PlayerSaveData.Instance.CheckIsSignToday();
        go_today.SetActive(isDue);
        go_nottoday.SetActive(!isDue);
        go_finish.SetActive(!isDue && row.Days <= curDay);
    }

    /// <summary>Shows the day's gift with no count where the count is rolled, as in an unseen copy of the window.</summary>
    internal void ShowGift(T_signIn row)
    {
        (signData, item) = (row, Config.Item[row.RewardItemId]);
        ShowReward(static () => "");
    }

    /// <param name="rolledCount">The caption of a gift whose count is rolled from its chest.</param>
    private void ShowReward(Func<string> rolledCount)
    {
        // Everything is hidden first, so a tile shown again keeps nothing of its last gift, and a
        // type without a case below stays blank.
        foreach (SceneObject? part in new[] { go_chip, go_tech, go_mat, go_tur, img_nor_icon.Owner, txt_nor_count.Owner })
            part?.SetActive(false);

        switch (item.ItemType)
        {
            case T_Item.ITEMTYPE.gold or T_Item.ITEMTYPE.diamond:
                ShowNormal(BundleName.SignInIcons, rolledCount());
                break;
            case T_Item.ITEMTYPE.debris:
                ShowNormal(BundleName.ItemIcons, rolledCount());
                break;
            case T_Item.ITEMTYPE.chest:
                ShowNormal(BundleName.ItemIcons, item.En_Name);
                break;
            case T_Item.ITEMTYPE.part:
                ShowWithCaption(go_mat, rolledCount());
                break;
            // A turret that is not found in the player's data fails the guard and matches no later
            // case, which leaves the tile without picture or caption.
            case T_Item.ITEMTYPE.card when PlayerSaveData.Instance.towerData.Find(item.TypeScript) is { } turret:
                ShowWithCaption(go_tur, turret.table.Cn_name);
                UIUtil.SetSprite(img_tur_icon, BundleName.TowerArt, turret.table.Science_icon);
                break;
            // This gift has its text in a label of its own, so the shared caption stays hidden.
            case T_Item.ITEMTYPE.science:
                T_science card = Config.science[item.ItemID];
                go_tech.SetActive(true);
                txt_tech_desc?.Text = card.Cn_desc;
                UIUtil.SetSprite(img_tech_icon, BundleName.ScienceIcons, card.Science_icon);
                break;
        }
    }

    private void ShowNormal(string bundle, string caption)
    {
        ShowWithCaption(img_nor_icon.Owner, caption);
        UIUtil.SetSprite(img_nor_icon, bundle, item.ItemIcon);
        Loger.Log("ShowNormal:" + item.ItemIcon);
    }

    private void ShowWithCaption(SceneObject picture, string caption)
    {
        picture.SetActive(true);
        txt_nor_count.Owner.SetActive(true);
        txt_nor_count.Text = caption;
    }

    /// <summary>A roll for show only: the claim makes its own.</summary>
    private string RolledCount()
    {
        // The pattern needs at least one entry and takes the first one's count; an empty result is
        // logged and leaves the caption blank.
        if (ShopChestResultCtrl.Instance.CheckChest(signData.ChestID) is [var first, ..])
            return $"{first.count}";
        Loger.Error($"The sign-in chest {signData.ChestID} gave nothing to show.");
        return "";
    }
}
