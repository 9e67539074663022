namespace Kestrun.Harness;

/// <summary>Takes the shop's free offers, and spends its diamonds on the best egg.</summary>
internal sealed class Shopping(Hands hands) : Habit(hands)
{
    /// <summary>Kept for the parts that a builder's upgrade may lack.</summary>
    private const int SpareDiamonds = 40;

    private static bool CanAffordAnEgg =>
        Player.diamondCount >= MyUtil.FormaStringList(Config.shop[OfferType.SpecialChest].Consume_cost, '|')[1] + SpareDiamonds;

    public override bool InBattle() => IsUnlocked(T_guide.GUIDE_TYPE.level_Shop)
        && (CanAffordAnEgg || ShopCtrl.Instance.CheckRedDot() == 0) && Hands.TapControl("shopbutton");

    public override bool InWindow(UIBaseWindow window) =>
        window is ShopView && Hands.Tap(Choice(window.Owner.Require<ShopViewPrefab>()));

    private static Button? Choice(ShopViewPrefab shop)
    {
        if (shop.freeNormalChestItemPrefab.go_free_active.ActiveInHierarchy)
            return shop.freeNormalChestItemPrefab.btn_free;
        if (shop.specialChestItemPrefab.go_free_active.ActiveInHierarchy)
            return shop.specialChestItemPrefab.btn_free;
        if (CanAffordAnEgg)
            return shop.specialChestItemPrefab.btn_diamond;
        if (shop.go_activeDaimond.ActiveInHierarchy)
            return shop.btn_diamondfree;
        Button freeCard = shop.goodsItemPrefab1.btn_free;
        return !shop.go_mask_tech.ActiveSelf && freeCard.Interactable ? freeCard : null;
    }
}
