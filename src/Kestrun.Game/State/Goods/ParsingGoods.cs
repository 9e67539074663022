namespace Kestrun.Game.State;

/// <summary>An amount of one kind of goods, usually a cost.</summary>
public sealed class ParsingGoods
{
    public static readonly ParsingGoods zero = new(0, 0);

    /// <summary>Reads an "item|count" text. A cost in parts is lowered by the technology bonus of this moment.</summary>
    public ParsingGoods(string text)
    {
        int[] pair = MyUtil.FormaStringList(text, '|');
        id = pair[0];
        needCount = pair[1];
        if (table?.ItemType == T_Item.ITEMTYPE.part)
            needCount -= (int)((long)needCount * TechnologyDataCtrl.Instance.technologyData.part_cost_percent / 100f);
    }

    public ParsingGoods(int id, int count)
    {
        this.id = id;
        needCount = count;
    }

    public int id { get; }

    public int needCount { get; }

    public T_Item? table => id == 0 ? null : field ??= Config.Item.GetData(id);

    public int HaveCount() => table is { } item ? DataUtil.HaveGoodsCount(item.ItemType, id) : 0;

    public bool IsEnough() => Difference() >= 0;

    /// <summary>Held minus needed.</summary>
    public int Difference() => HaveCount() - needCount;

    public void UseGoods()
    {
        if (table is { } item)
            DataUtil.UseGoodsCount(item.ItemType, id, needCount);
    }

    /// <summary>"held/needed".</summary>
    public string ShowText_NR() => $"{HaveCount()}/{needCount}";

    /// <summary>The needed count alone or, when short, "held/needed" with the held count in red.</summary>
    public string ShowText_NR_COLOR() => IsEnough() ? $"{needCount}" : ShortText();

    /// <summary>"held/needed", with the held count in red when short.</summary>
    public string ShowText_NR_COLOR2() => IsEnough() ? ShowText_NR() : ShortText();

    private string ShortText() => $"<color=#{DataUtil.GetColor(Difference(), false)}>{HaveCount()}</color>/{needCount}";
}
