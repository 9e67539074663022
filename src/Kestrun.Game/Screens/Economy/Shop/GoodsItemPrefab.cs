/*
 * Offers one technology card for each slot, for a video on the first tile and for diamonds on the
 * others. Refresh runs CheckShow, which takes the slot's card from the player's data, rolling one
 * if the slot is empty, and has ShowScience fill in the card, its price and its labels. Both
 * buttons check CanBeTaken and grant through GrantOf, which marks the slot as sold.
 */
using System.Globalization;

namespace Kestrun.Game.Screens.Economy;

/// <summary>A technology card that is rolled, and can be taken, once for each refresh of the shop.</summary>
public sealed class GoodsItemPrefab : OfferTile
{
    private readonly TimerSlot hearttimeKey = new();

    [Setting] public Label? txt_name { get; set; }
    [Setting] public SceneObject? go_chip { get; set; }
    [Setting] public SceneObject go_tech { get; set; } = null!;
    [Setting] public Button btn_free { get; set; } = null!;
    [Setting] public SceneObject go_out { get; set; } = null!;
    [Setting] public Label txt_diamond { get; set; } = null!;
    [Setting] public Label? txt_tech_desc { get; set; }
    [Setting] public Label? txt_tech_level { get; set; }
    [Setting] public Image? img_tech_bg { get; set; }
    [Setting] public Image? img_tech_icon { get; set; }
    [Setting] public SceneObject go_ad_mask { get; set; } = null!;

    /// <summary>The card on offer; 0 if there is none.</summary>
    public int itemid { get; private set; }

    public int price { get; private set; }

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    /// <summary>
    /// Index into the player's card arrays: offer types 5 to 8 give slots 0 to 3.
    /// </summary>
    private int Slot => index - OfferType.FirstCard;

    private bool IsSoldOut => Player.shopTechShowOutData[Slot] != 0;

    private bool CanBeTaken => itemid != 0 && !IsSoldOut;

    public override void Clear() => hearttimeKey.Cancel();

    protected override void OnWake()
    {
        base.OnWake();
        Bind(btn_free, offer =>
        {
            if (!CanBeTaken)
                return;
            AudioManager.instance.PlaySound(SoundId.Open);
            VideoOffer.Ask(ADClass.SCIENCE, GrantOf(offer, itemid));
        });
    }

    /// <summary>Shows the card on a tile of an unseen copy of the shop, as an opening that rolled it would, and nothing else.</summary>
    internal void Rehearse(T_shop offer, T_science card) => ShowScience(offer, card);

    protected override void Refresh(T_shop offer)
    {
        bool isFree = index == OfferType.FirstCard;
        btn_free.Owner.SetActive(isFree);
        btn_diamond.Owner.SetActive(!isFree);
        // Only the video tile polls; Clear cancels the timer that is handed over here.
        if (isFree)
            VideoOffer.Poll(hearttimeKey, 10, go_ad_mask);
        CheckShow(offer);
    }

    protected override void Buy(T_shop offer)
    {
        if (!CanBeTaken)
            return;
        T_science card = Config.science[itemid];
        // The price depends on the card's level, through PriceOf, and not on the offer's own Cost.
        ShopPrompts.AskToBuy((ItemId.Diamond, price), $"{card.Science_name} LV.{card.Level}", GrantOf(offer, itemid));
    }

    /// <summary>
    /// SpecialScript lists the prices by level, starting at level 1, so level 2 reads entry 1. A
    /// level beyond the list, such as 5 with four prices, is logged and charged as level 1. The
    /// level must be at least 1.
    /// </summary>
    private static int PriceOf(T_shop offer, int level)
    {
        if (level > offer.SpecialScript.Length)
        {
            Loger.Error($"没有这个等级价格：{level}");
            level = 1;
        }
        return int.Parse(offer.SpecialScript[level - 1], CultureInfo.InvariantCulture);
    }

    private void CheckShow(T_shop offer)
    {
        // Cleared first, so that each path that shows no card leaves 0, which hides go_tech and
        // disables both buttons.
        itemid = 0;
        go_chip?.SetActive(false);
        if (Player.refreshShopTimeStamp != 0 && OfferedGoods(offer) is { } goods)
        {
            // Debris is passed over silently. Other types, and a science item whose card is not in
            // the table, are logged; in all these cases the tile stays empty.
            if (goods.ItemType == T_Item.ITEMTYPE.science && Config.science.GetData(goods.ItemID) is { } card)
                ShowScience(offer, card);
            else if (goods.ItemType != T_Item.ITEMTYPE.debris)
                Loger.Error("没有这类型的item显示");
        }
        go_tech.SetActive(itemid != 0);
        ShowStock();
    }

    private T_Item? OfferedGoods(T_shop offer)
    {
        // A 0 means that nothing is rolled for this slot yet. The roll is stored at once, so later
        // redraws show the same card instead of rolling again.
        if (Player.shopTechShowData[Slot] == 0)
        {
            // A null or empty ChestGroup gives an empty roll, which is then handled like a chest
            // that yields nothing.
            List<ItemData> rolled = offer.ChestGroup is [var chest, ..] ? ShopChestResultCtrl.Instance.CheckChest(chest) : [];
            if (rolled.Count == 0)
            {
                Loger.Error("表错误，取不到值");
                return null;
            }
            // Surplus items are only logged; the first one is still offered.
            if (rolled.Count > 1)
                Loger.Error("表错误，不应该大于一");
            Player.AddTechShowData(rolled[0].id, Slot);
        }
        return Config.Item.GetData(Player.shopTechShowData[Slot]);
    }

    private void ShowScience(T_shop offer, T_science card)
    {
        (itemid, price) = (card.Id, PriceOf(offer, card.Level));
        txt_tech_desc?.Text = card.Cn_desc;
        txt_tech_level?.Text = $"LV.{card.Level}";
        txt_name?.Text = card.Science_name;
        txt_diamond.Text = $"{price}";
        UIUtil.SetSprite(img_tech_icon, BundleName.ScienceIcons, card.Science_icon);
        UIUtil.SetSprite(img_tech_bg, BundleName.ScienceBackgrounds, card.Science_icon_bg);
    }

    private void ShowStock()
    {
        btn_free.Interactable = btn_diamond.Interactable = CanBeTaken;
        go_out.SetActive(IsSoldOut);
    }

    /// <summary>The card is fixed at the press, since the shop may refresh before the player confirms.</summary>
    private Action GrantOf(T_shop offer, int card) => () =>
    {
        CoreMgr.AnalysEvent(offer.AnalysEventName);
        ShopChestResultCtrl.Instance.ShowOneGain(card, 1);
        // The slot is marked as sold only if it still holds the card that was pressed. If card 7
        // was pressed and the slot holds 12 by the time of the grant, the player gets 7 and 12
        // stays available.
        if (Player.shopTechShowData[Slot] == card)
            Player.AddTechShowOutData(Slot);
        ShowStock();
    };
}
