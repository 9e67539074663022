namespace Kestrun.Game.State;

public sealed partial class PlayerSaveData
{
    private const int OfferCount = 4;

    private readonly SavedJson<List<ShopData>> purchases = new(nameof(shopData), () => []);

    private readonly SavedJson<int[]> offers =
        new(nameof(shopTechShowData), () => new int[OfferCount], cards => cards.Length == OfferCount, WithdrawUnknownCards);

    private readonly SavedJson<int[]> soldOffers =
        new(nameof(shopTechShowOutData), () => new int[OfferCount], marks => marks.Length == OfferCount);

    public List<ShopData> shopData { get => purchases.Value; set => purchases.Value = value; }

    /// <summary>The technology cards on offer; 0 where none has been chosen yet.</summary>
    public int[] shopTechShowData { get => offers.Value; set => offers.Value = value; }

    /// <summary>1 for each offer that has been bought.</summary>
    public int[] shopTechShowOutData { get => soldOffers.Value; set => soldOffers.Value = value; }

    public int refreshShopTimeStamp { get => ReadInt(); set => WriteInt(value); }

    /// <summary>Today's remaining uses of a chest's extra reward.</summary>
    public int attachCount { get => ReadInt(); set => WriteInt(value); }

    public int attachTimeStamp { get => ReadInt(); set => WriteInt(value); }

    public void AddTechShowData(int itemid, int idsite)
    {
        int[] cards = shopTechShowData;
        cards[idsite] = itemid;
        shopTechShowData = cards;
    }

    /// <summary>Marks an offer as sold.</summary>
    public void AddTechShowOutData(int idsite)
    {
        int[] marks = shopTechShowOutData;
        marks[idsite] = 1;
        shopTechShowOutData = marks;
    }

    /// <summary>Clears the offers when their time is up. Only the very first refresh works without the server.</summary>
    public void CheckResetShopTechShow()
    {
        int now = Now;
        int period = Config.config.Int(T_config.NAME.science_refresh_time) * SecondsPerHour;
        if (refreshShopTimeStamp != 0 && (now - refreshShopTimeStamp < period || !StartLogic.Instance.IsLink))
            return;
        refreshShopTimeStamp = now;
        shopTechShowData = new int[OfferCount];
        shopTechShowOutData = new int[OfferCount];
    }

    /// <summary>An offer's purchase record as of today. One never bought gets a new record, which is not stored.</summary>
    public ShopData GetShopGoodData(T_shop goods) =>
        shopData.Find(record => record.id == goods.Goods_id) is { } saved
            ? DayUpdateShopTimes(saved, goods)
            : new ShopData(goods.Goods_id, 0, goods.DailyAvailable);

    /// <summary>Refills the daily purchases of a record from an earlier day, in memory.</summary>
    public ShopData DayUpdateShopTimes(ShopData data, T_shop goods)
    {
        if (goods.DailyAvailable != 0 && data.lasttime != 0 && !TimeTool.CheckIsInCurDay(data.lasttime))
            data.daytime = goods.DailyAvailable;
        return data;
    }

    /// <summary>Stores a purchase record in place of the one with its id.</summary>
    public void AddShopData(ShopData data)
    {
        List<ShopData> records = shopData;
        int index = records.FindIndex(record => record.id == data.id);
        if (index >= 0)
            records[index] = data;
        else
            records.Add(data);
        shopData = records;
        MainFightCtrl.Instance.CheckShopDot();
    }

    /// <summary>Refills the extra-reward uses on a new day.</summary>
    public void CheckAttachTime()
    {
        if (attachTimeStamp != 0 && !GameDay.HasTurnedSince(attachTimeStamp))
            return;
        attachCount = Config.config.Int(T_config.NAME.addition_daycount);
        attachTimeStamp = Now;
    }

    public void SubAttachTime()
    {
        attachCount--;
        attachTimeStamp = Now;
    }

    private static void WithdrawUnknownCards(int[] cards)
    {
        for (int i = 0; i < cards.Length; i++)
            cards[i] = KnownCardOrNone(cards[i]);
    }
}
