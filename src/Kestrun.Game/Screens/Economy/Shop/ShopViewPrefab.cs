namespace Kestrun.Game.Screens.Economy;

/// <summary>The shop's scrolling list of eleven offers.</summary>
public sealed partial class ShopViewPrefab : Component
{
    private readonly TimerSlot shopTimeKey = new();
    private readonly TimerSlot hearttimeKey = new();
    private bool isFirst = true;
    private bool isOpening;

    /// <summary>How far into a section the list may begin before the section counts as cut, and the room above a title.</summary>
    private const float CutSlack = 48;
    private const float TitleRoom = 8;

    [Setting] public Button btn_back { get; set; } = null!;
    [Setting] public Label txt_fresh_goods_cd { get; set; } = null!;
    [Setting] public NormalChestItemPrefab freeNormalChestItemPrefab { get; set; } = null!;
    [Setting] public NormalChestItemPrefab diamondNormalChestItemPrefab { get; set; } = null!;
    [Setting] public SpecialChestItemPrefab specialChestItemPrefab { get; set; } = null!;
    [Setting] public GoodsItemPrefab goodsItemPrefab1 { get; set; } = null!;
    [Setting] public GoodsItemPrefab goodsItemPrefab2 { get; set; } = null!;
    [Setting] public GoodsItemPrefab goodsItemPrefab3 { get; set; } = null!;
    [Setting] public GoodsItemPrefab goodsItemPrefab4 { get; set; } = null!;
    [Setting] public PartsItemPrefab partsItemPrefab1 { get; set; } = null!;
    [Setting] public PartsItemPrefab partsItemPrefab2 { get; set; } = null!;
    [Setting] public PartsItemPrefab partsItemPrefab3 { get; set; } = null!;
    [Setting] public FadeGroup go_chest { get; set; } = null!;
    [Setting] public FadeGroup go_spChest { get; set; } = null!;
    [Setting] public SceneObject go_tech { get; set; } = null!;
    [Setting] public SceneObject go_parts { get; set; } = null!;
    [Setting] public ScrollView go_scroll { get; set; } = null!;
    [Setting] public SceneObject go_step_1 { get; set; } = null!;
    [Setting] public SceneObject go_step_2 { get; set; } = null!;
    [Setting] public SceneObject go_step_3 { get; set; } = null!;
    [Setting] public ClipArea img_viewport { get; set; } = null!;
    [Setting] public SceneObject go_mask_tech { get; set; } = null!;
    [Setting] public SceneObject go_ad_diamond_mask { get; set; } = null!;
    [Setting] public SceneObject go_ad_egg_mask { get; set; } = null!;

    /// <summary>A stripe of the awning over the list, under which the list goes on.</summary>
    [Setting] public Placement Awning { get; set; } = null!;

    /// <summary>The pointer to the technology cards, for when they lie above what the list shows.</summary>
    [Setting] public SceneObject CardsAbove { get; set; } = null!;

    private GoodsItemPrefab[] Cards => field ??= [goodsItemPrefab1, goodsItemPrefab2, goodsItemPrefab3, goodsItemPrefab4];

    /// <summary>In the order of their offer types, from the free chest on.</summary>
    private OfferTile[] Tiles => field ??=
    [
        freeNormalChestItemPrefab, diamondNormalChestItemPrefab, specialChestItemPrefab,
        .. Cards,
        partsItemPrefab1, partsItemPrefab2, partsItemPrefab3,
    ];

    public void onShow() => ShowFirst();

    /// <summary>Gives each tile its offer; only the first call counts.</summary>
    public void ShowFirst()
    {
        if (!isFirst)
            return;
        isFirst = false;
        SetUpDiamondOffer();
        ShowShopViewStencil();
        for (int i = 0; i < Tiles.Length; i++)
            Tiles[i].SetData(OfferType.FreeChest + i);
        ShowGroups();
    }

    public void Show()
    {
        go_scroll.VerticalPosition = 0;
        isOpening = true;
        good_diamond ??= ShopCtrl.Instance.FindPriorityGoods(OfferType.FreeDiamonds);
        RefreshDiamond();
        foreach (OfferTile tile in Tiles)
            tile.Show();
        ShowGroups();

        bool cardsOpen = AreCardsOpen();
        txt_fresh_goods_cd.Owner.SetActive(cardsOpen);
        go_mask_tech.SetActive(!cardsOpen);
        CheckTime();
        VideoOffer.Poll(hearttimeKey, 1, go_ad_diamond_mask, go_ad_egg_mask);
        if (go_chest.Owner.ActiveSelf)
            StartStep(PlayOpening());
    }

    /// <summary>
    /// Shows, in an unseen copy of the shop, what an opening would: the offers, and the countdown of an opening that brings new
    /// cards. The cards are rolled as the shop opens, so the copy shows one of each chain instead, at each level in turn, on
    /// copies of its tiles. Nothing is rolled, no timer is kept and the save is left as it was.
    /// </summary>
    internal void Rehearse()
    {
        SetUpDiamondOffer();
        if (good_diamond is { } diamonds)
        {
            txt_daimondfreecout.Text = diamonds.UsesLeftText();
            new FreeLooks(go_emptyDaimond, go_disativeDaimond, go_activeDaimond, txt_daimondfreetime).Show(diamonds);
        }
        for (int i = 0; i < Tiles.Length; i++)
        {
            if (Tiles[i] is not GoodsItemPrefab)
                Tiles[i].Rehearse(OfferType.FreeChest + i);
        }
        T_science[] chains = [.. Config.science.itemData.Values.GroupBy(card => card.Group)
            .Select((chain, i) => chain.ElementAt(i % chain.Count()))];
        for (int i = 0; i < chains.Length; i++)
        {
            GoodsItemPrefab tile = Cards[i % Cards.Length];
            if (i >= Cards.Length)
                tile = tile.Owner.Clone(tile.Owner.Parent).Require<GoodsItemPrefab>();
            if (ShopCtrl.Instance.FindPriorityGoods(OfferType.FirstCard + i % Cards.Length) is { } offer)
                tile.Rehearse(offer, chains[i]);
        }
        int seconds = SecondsToNewCards();
        txt_fresh_goods_cd.Text = Config.tips.Text(T_tips.UID.tips_item_refresh)
            + OfferTile.GreenClock(seconds > 0 ? seconds : RefreshSeconds);
    }

    /// <summary>Shows the four technology offers again.</summary>
    public void ShowGood()
    {
        foreach (GoodsItemPrefab card in Cards)
            card.Show();
        ShowGroups();
    }

    /// <summary>Counts down to the next technology offers, and brings them when it is time.</summary>
    public void CheckTime()
    {
        if (!go_tech.ActiveSelf)
            return;
        if (SecondsToNewCards() == 0)
        {
            PlayerSaveData.Instance.CheckResetShopTechShow();
            ShowGood();
        }
        txt_fresh_goods_cd.Text = Config.tips.Text(T_tips.UID.tips_item_refresh) + OfferTile.GreenClock(SecondsToNewCards());
        shopTimeKey.Once(1, CheckTime);
    }

    public void HideShopViewStencil() => img_viewport.Enabled = false;

    public void ShowShopViewStencil() => img_viewport.Enabled = true;

    public void ModelClickFree() => freeNormalChestItemPrefab.ModelClickFree();

    /// <summary>Stops every timer of the shop, and lifts the mask of an animation that was cut short.</summary>
    public void Clear()
    {
        timekey.Cancel();
        shopTimeKey.Cancel();
        hearttimeKey.Cancel();
        foreach (OfferTile tile in Tiles)
            tile.Clear();
        go_mask.SetActive(false);
    }

    protected override void OnWake()
    {
        btn_diamondfree.Clicked += AskForDiamonds;
        go_mask.SetActive(false);
    }

    protected override void OnDisable() => Clear();

    protected override void LateUpdate()
    {
        if (isOpening)
            OpenAtSectionTop();
        isOpening = false;
        float seenTop = Awning.ScreenRect.Min.Y;
        CardsAbove.SetActive(go_tech.ActiveSelf && Placement.Of(go_tech).ScreenRect.Min.Y >= seenTop - CutSlack);
    }

    /// <summary>
    /// The list opens at its end; where a taller window would show a section there cut under the awning, it opens at that
    /// section's top instead.
    /// </summary>
    private void OpenAtSectionTop()
    {
        float seenTop = Awning.ScreenRect.Min.Y;
        float range = go_scroll.Content.Size.Y - go_scroll.Viewport.Size.Y;
        IReadOnlyList<SceneObject> sections = go_scroll.Content.Owner.Children;
        for (int i = 0; i < sections.Count; i++)
        {
            Rect area = Placement.Of(sections[i]).ScreenRect;
            if (!sections[i].ActiveSelf || area.Max.Y <= seenTop || area.Min.Y + CutSlack >= seenTop || range <= 0)
                continue;
            float lift = area.Max.Y + TitleRoom - seenTop;
            go_scroll.VerticalPosition = Math.Clamp(go_scroll.VerticalPosition + lift / range, 0, 1);
            return;
        }
    }

    private static bool AreCardsOpen() => Config.guide.GetData(T_guide.GUIDE_TYPE.level_Science) is not { } guide
        || PlayerSaveData.Instance.isOpenGuide(guide.Guide_type)
        || PlayerSaveData.Instance.maxLevel > guide.Guide_level;

    /// <summary>How long the technology offers stay, from one refresh to the next.</summary>
    private static int RefreshSeconds => Config.config.Int(T_config.NAME.science_refresh_time) * 3600;

    private static int SecondsToNewCards() =>
        Math.Max(0, PlayerSaveData.Instance.refreshShopTimeStamp + RefreshSeconds - TimeTool.GetServerTimeStamp());

    private void ShowGroups()
    {
        go_chest.Owner.SetActive(freeNormalChestItemPrefab.shopGoods is not null);
        go_spChest.Owner.SetActive(specialChestItemPrefab.shopGoods is not null);
        go_tech.SetActive(goodsItemPrefab1.shopGoods is not null);
        go_parts.SetActive(partsItemPrefab1.shopGoods is not null);
    }

    private IEnumerator<Wait> PlayOpening()
    {
        (go_chest.Alpha, go_spChest.Alpha) = (0.5f, 0);
        go_chest.FadeTo(1, 0.2f);
        go_step_1.SetActive(true);
        go_step_2.SetActive(false);
        go_step_3.LocalPosition = new Vector3(0, -240, 0);
        yield return Wait.Seconds(0.1f);
        go_step_1.SetActive(false);
        yield return Wait.Seconds(0.1f);
        go_step_2.SetActive(true);
        if (!go_spChest.Owner.ActiveSelf)
            yield break;
        go_spChest.FadeTo(1, 0.2f);
        go_step_3.MoveLocalTo(Vector3.Zero, 0.2f);
        yield return Wait.Seconds(0.2f);
        go_step_3.LocalPosition = Vector3.Zero;
    }
}
