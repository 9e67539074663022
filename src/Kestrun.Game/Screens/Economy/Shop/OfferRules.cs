namespace Kestrun.Game.Screens.Economy;

/// <summary>The cooldowns and grants of the offers, shared by the shop's tiles, the chest pop-up and the red dot.</summary>
internal static class OfferRules
{
    public static bool IsSpecialChestOpen => Player.maxLevel > Config.config.Int(T_config.NAME.best_chest_open);

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    private static int Now => TimeTool.GetServerTimeStamp();

    public static (int ItemId, int Price) Cost(this T_shop offer)
    {
        int[] pair = MyUtil.FormaStringList(offer.Consume_cost, '|');
        return (pair[0], pair[1]);
    }

    public static int UsesLeft(this T_shop offer) => Player.GetShopGoodData(offer).daytime;

    public static string UsesLeftText(this T_shop offer) => Config.tips.Text(T_tips.UID.tips_remains_today) + offer.UsesLeft();

    /// <summary>What is left of the cooldown; 0 once it is over.</summary>
    public static int SecondsToFree(this T_shop offer) =>
        Math.Max(0, Player.GetShopGoodData(offer).lasttime + offer.Free_goods_CD * 60 - Now);

    public static bool WasNeverTaken(this T_shop offer) => Player.GetShopGoodData(offer).lasttime == 0;

    /// <summary>Starts the cooldown and spends one of today's uses.</summary>
    public static void SpendUse(this T_shop offer) => offer.Record(Now, offer.UsesLeft() - 1);

    /// <summary>Notes the very first use, which is on the house: it is dated back past its cooldown and not counted.</summary>
    public static void NoteFirstUse(this T_shop offer) => offer.Record(Now - offer.Free_goods_CD * 61, offer.UsesLeft());

    public static void GrantChests(this T_shop offer)
    {
        CoreMgr.AnalysEvent(offer.AnalysEventName);
        ShopChestResultCtrl.Instance.ShowChest(offer.ChestGroup, offer.Goods_type, 0);
    }

    /// <summary>Gives the chest for a video, and then runs <paramref name="granted"/>.</summary>
    public static void TakeForVideo(this T_shop offer, Action granted) => VideoOffer.Ask(ADClass.BOX, () =>
    {
        offer.SpendUse();
        offer.GrantChests();
        granted();
    });

    /// <summary>Gives the special chest for free. Its long cooldown needs the server's clock, so offline this refuses.</summary>
    public static bool TakeSpecialChest(this T_shop offer)
    {
        if (!StartLogic.Instance.IsLink)
        {
            ShopPrompts.Tell(T_tips.UID.tips_free_chest_offline, T_tips.UID.tips_tips);
            return false;
        }
        Player.AddPush(PlayerSaveData.FreeChestPush);
        offer.Record(Now, offer.UsesLeft());
        offer.GrantChests();
        return true;
    }

    private static void Record(this T_shop offer, int time, int usesLeft) =>
        Player.AddShopData(new ShopData(offer.Goods_id, time, usesLeft));
}
