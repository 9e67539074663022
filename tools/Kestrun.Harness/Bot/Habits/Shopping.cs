namespace Kestrun.Harness;

/// <summary>Takes the shop's free offers, and spends its diamonds on the best egg.</summary>
/// <param name="takesVideos">Whether it watches videos for the offers that ask for one.</param>
internal sealed class Shopping(Hands hands, bool takesVideos = true) : Habit(hands)
{
    /// <summary>Kept for the parts that a builder's upgrade may lack.</summary>
    private const int SpareDiamonds = 40;

    /// <summary>A player who will not watch a video looks at the shop's dot again only after a while.</summary>
    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMinutes(5);

    private TimeSpan nextLook;

    private static bool CanAffordAnEgg =>
        Player.diamondCount >= MyUtil.FormaStringList(Config.shop[OfferType.SpecialChest].Consume_cost, '|')[1] + SpareDiamonds;

    public override bool InBattle() => IsUnlocked(T_guide.GUIDE_TYPE.level_Shop) && Hands.Now >= nextLook
        && (CanAffordAnEgg || ShopCtrl.Instance.CheckRedDot() == 0) && Hands.TapControl("shopbutton");

    public override bool InWindow(UIBaseWindow window)
    {
        if (window is not ShopView)
            return false;
        if (Hands.Tap(Choice(window.Owner.Require<ShopViewPrefab>())))
            return true;
        if (!takesVideos)
            nextLook = Hands.Now + BetweenLooks;
        return false;
    }

    private Button? Choice(ShopViewPrefab shop)
    {
        // After the first, the plain chest is free for a video.
        if (shop.freeNormalChestItemPrefab.go_free_active.ActiveInHierarchy
            && (takesVideos || Config.shop[OfferType.FreeChest].WasNeverTaken()))
        {
            return shop.freeNormalChestItemPrefab.btn_free;
        }
        if (shop.specialChestItemPrefab.go_free_active.ActiveInHierarchy)
            return shop.specialChestItemPrefab.btn_free;
        if (CanAffordAnEgg)
            return shop.specialChestItemPrefab.btn_diamond;
        if (!takesVideos)
            return null;
        if (shop.go_activeDaimond.ActiveInHierarchy)
            return shop.btn_diamondfree;
        Button freeCard = shop.goodsItemPrefab1.btn_free;
        return !shop.go_mask_tech.ActiveSelf && freeCard.Interactable ? freeCard : null;
    }
}
