/*
 * Runs the window from arrival to final grid. Show must come before SetData: it clears the state
 * of the last opening, and SetData then starts the hen or the box, fills the still hidden grid and
 * offers a bonus draw. Taps and timed sequences carry the reveal on until ShowStage swaps the
 * opening stage for the grid. An accepted bonus draw goes through the controller, which credits
 * the goods and comes back through ShowAdditon.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>Opens a chest: it arrives, waits for a tap, gives up its goods one by one, and ends on a grid of them all.</summary>
public sealed partial class ShopChestResultViewPrefab : Component
{
    private const string EntryTemplate = "ShopChestResultItem";
    private const int MostInSmallGrid = 9;

    /// <summary>
    /// The timer of the bonus offer's polling, cancelled when the draw is granted or the window is
    /// disabled.
    /// </summary>
    private readonly TimerSlot hearttimeKey = new();
    private GridLayout gridlayoutgroup = null!;
    /// <summary>
    /// Everything the final grid shows. It is the caller's own list, not a copy, so merging bonus
    /// goods changes that list too.
    /// </summary>
    private List<ItemData> curList = [];

    [Setting] public SceneObject content { get; set; } = null!;
    [Setting] public SceneObject go_result { get; set; } = null!;
    [Setting] public SceneObject go_open { get; set; } = null!;
    [Setting] public Button btn_extracard { get; set; } = null!;
    [Setting] public Label txt_extracard { get; set; } = null!;
    [Setting] public SceneObject go_Extract_act { get; set; } = null!;
    [Setting] public SceneObject go_Extract_dis { get; set; } = null!;
    [Setting] public SceneObject go_ad_mask { get; set; } = null!;
    [Setting] public Button btn_confirm { get; set; } = null!;

    public void Show()
    {
        // A sequence left from an earlier opening could otherwise go on to reveal old goods.
        seMove?.Kill();
        (indexChest, canClickChest, isShowEgg) = (0, false, false);
        particle.Owner.SetActive(false);
        ShowStage(go_open);
        chiken.SetActive(true);
        egg.Owner.SetActive(false);
        egg_open.Owner.SetActive(false);
        HideEntries(go_open_content);
    }

    public void SetData(List<ItemData> list, int type, int boxtype)
    {
        if (type == ShopChestResultCtrl.BoxType)
            StartBox(boxtype);
        else
            StartHen(type);
        curList = curShowList = list;
        // The grid is built while go_result is hidden, so it is ready when the reveal ends.
        ShowData(list);
        OfferBonusDraw();
    }

    /// <summary>Reveals the goods of the bonus draw, and adds them to the grid.</summary>
    public void ShowAdditon(List<ItemData> list)
    {
        // Copies are merged, so that each reveal keeps its own count.
        foreach (ItemData item in list)
            ShopChestResultCtrl.Instance.CheckInList(curList, new ItemData(item.id, item.count, item.level, item.isNew));
        // Only the draw's goods are revealed, while the grid shows totals: 3 of an item and a
        // bonus of 2 appear as x2 in the reveal and x5 in the grid.
        curShowList = list;
        ShowAciton(list, 0);
        ShowData(curList);
    }

    /// <summary>Rebuilds the final grid.</summary>
    public void ShowData(List<ItemData> list)
    {
        HideEntries(content);
        foreach (ItemData item in list)
            CheckAddContent(item, content);
        (gridlayoutgroup.Columns, float scale) = list.Count <= MostInSmallGrid ? (3, 1.2f) : (4, 1);
        content.LocalScale = new Vector3(scale);

        // The grid's frame zooms in on a short list, which would be lost on the wide screen.
        int rows = (list.Count + gridlayoutgroup.Columns - 1) / gridlayoutgroup.Columns;
        // The division rounds up. Nine goods in 3 columns make 3 rows and a scale of 0.88; 13
        // goods in 4 columns make (13 + 3) / 4 = 4 rows and 0.8. An empty list has 0 rows and
        // takes 1.5.
        content.Parent!.LocalScale = new Vector3(rows switch { <= 1 => 1.5f, 2 => 1.2f, 3 => 0.88f, _ => 0.8f });
    }

    /// <summary>A filled entry from the pool, as the last child of <paramref name="parent"/>; null if none can be made.</summary>
    public SceneObject? CheckAddContent(ItemData itemData, SceneObject parent)
    {
        SceneObject? entry = Overlay.FromPool(EntryTemplate, BundleName.Shop, parent);
        // A reused entry may keep its former place among the children, which would break the order
        // of the list.
        entry?.MoveToLast();
        entry?.Require<ShopChestResultItemPrefab>().SetData(itemData);
        return entry;
    }

    protected override void OnWake()
    {
        gridlayoutgroup = content.Require<GridLayout>();
        btn_confirm.Clicked += Confirm;
        btn_extracard.Clicked += AskForBonusDraw;
        btn_Chest.Clicked += TapChest;
    }

    protected override void OnDisable() => hearttimeKey.Cancel();

    private static void HideEntries(SceneObject parent)
    {
        // Children without the entry component are left as they are.
        foreach (SceneObject entry in parent.Children)
            entry.Get<ShopChestResultItemPrefab>()?.Clear();
    }

    private static void Confirm()
    {
        AudioManager.instance.PlaySound(SoundId.Confirm);
        ShopChestResultCtrl.Instance.Close();
    }

    private void ShowStage(SceneObject stage)
    {
        go_open.SetActive(stage == go_open);
        go_result.SetActive(stage == go_result);
    }

    private void OfferBonusDraw()
    {
        PlayerSaveData player = PlayerSaveData.Instance;
        btn_extracard.Owner.SetActive(player.maxLevel >= Config.config.Int(T_config.NAME.add_card_open));
        if (!btn_extracard.Owner.ActiveSelf)
            return;

        // Called before attachCount is read, so the text and the buttons use the count that it
        // leaves.
        player.CheckAttachTime();
        int perDay = Config.config.Int(T_config.NAME.addition_daycount);
        // attachCount is what remains, so the first number is the draws used: 3 left of 5 gives 2
        // and 5.
        txt_extracard.Text = Config.tips.Format(T_tips.UID.tips_extra_card, perDay - player.attachCount, perDay);
        bool anyLeft = player.attachCount > 0;
        go_Extract_act.SetActive(anyLeft);
        go_Extract_dis.SetActive(!anyLeft);
        if (anyLeft)
            VideoOffer.Poll(hearttimeKey, 10, go_ad_mask);
    }

    private void AskForBonusDraw()
    {
        // The active picture doubles as the state: with no draws left it is off, and the tap does
        // nothing.
        if (!go_Extract_act.ActiveSelf)
            return;
        AudioManager.instance.PlaySound(SoundId.Confirm);
        VideoOffer.Ask(ADClass.ATTACH, () =>
        {
            // Only SetData brings the button back, so one opening gives at most one bonus draw.
            btn_extracard.Owner.SetActive(false);
            hearttimeKey.Cancel();
            go_ad_mask.SetActive(false);
            PlayerSaveData.Instance.SubAttachTime();
            ShopChestResultCtrl.Instance.OnlyAddition(Config.config.Int(T_config.NAME.addition_drop));
        });
    }
}
