using ItemType = Kestrun.Game.Configuration.T_Item.ITEMTYPE;

namespace Kestrun.Game.State;

public static partial class DataUtil
{
    private const string White = "FFFFFFFF";
    private const string Green = "00FF00FF";
    private const string Red = "FF0000FF";

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public static int HaveGoodsCount(int id) => Config.Item.GetData(id) is { } item ? HaveGoodsCount(item.ItemType, id) : 0;

    /// <summary>How many are held. Gold, which outgrows an int, and technology cards are not counted here and give 0.</summary>
    public static int HaveGoodsCount(ItemType type, int id) => type switch
    {
        ItemType.diamond => Player.diamondCount,
        ItemType.part => Player.partsCount,
        ItemType.debris => Player.technologyDebrisCount,
        ItemType.card => Player.goodsData.GetCout(id),
        _ => 0,
    };

    public static void AddGoodsCount(int id, int count)
    {
        if (count != 0 && Config.Item.GetData(id) is { } item)
            AddGoodsCount(item.ItemType, id, count);
    }

    public static void AddGoodsCount(ItemType type, int id, int count)
    {
        if (type == ItemType.gold)
            Player.AddGoldCount(count);
        else if (type == ItemType.card)
            Player.goodsData.Add(id, count, true);
        else if (type != ItemType.science)
            ChangeCurrency(type, count);
        else if (Config.science.GetData(id) is { } card)
            Player.AddTechnologyBagData(new ItemData(id, count, card.Level, true));
    }

    public static void UseGoodsCount(int id, int count)
    {
        if (Config.Item.GetData(id) is { } item)
            UseGoodsCount(item.ItemType, id, count);
    }

    /// <summary>Spends goods. Only gold is tested against the balance: for the rest, callers test first.</summary>
    public static void UseGoodsCount(ItemType type, int id, int count)
    {
        if (type == ItemType.gold)
            Player.SubGoldCount(count);
        else if (type == ItemType.card)
            Player.goodsData.Remove(id, count, true);
        else
            ChangeCurrency(type, -count);
    }

    public static bool IsEnoughGoods(int id, int count) => HaveGoodsCount(id) >= count;

    public static bool IsEnoughGoods(List<ParsingGoods> goods) => goods.TrueForAll(entry => entry.IsEnough());

    public static bool IsEnoughGoods(string[] texts) => texts is [] or ["", ..] || IsEnoughGoods(ParsingGoods(texts));

    /// <summary>Reads "item|count" texts, skipping the empty ones.</summary>
    public static List<ParsingGoods> ParsingGoods(string[] texts) =>
        [.. texts.Where(text => text != "").Select(text => new ParsingGoods(text))];

    /// <summary>Reads "attribute|value" texts.</summary>
    public static List<ParsingAttribute> ParsingAttribute(string[] texts) =>
        [.. texts.Select(text => new ParsingAttribute(text))];

    /// <summary>The RRGGBBAA colour of a surplus or a shortfall of goods; the flag makes no difference.</summary>
    public static string GetColor(int value, bool isWhite) => value < 0 ? Red : White;

    /// <summary>The RRGGBBAA colour of a change in an attribute.</summary>
    public static string GetColor(float value) => value > 0 ? Green : value < 0 ? Red : White;

    /// <summary>"+", unless the number brings its own "-" or it is zero and <paramref name="isNul"/> is set.</summary>
    public static string GetSign(float value, bool isNul) => value < 0 || (isNul && value == 0) ? "" : "+";

    private static void ChangeCurrency(ItemType type, int change)
    {
        if (type == ItemType.diamond)
            Player.diamondCount += change;
        else if (type == ItemType.part)
            Player.partsCount += change;
        else if (type == ItemType.debris)
            Player.technologyDebrisCount += change;
    }
}
