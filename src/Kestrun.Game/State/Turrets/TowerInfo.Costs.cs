namespace Kestrun.Game.State;

public partial class TowerInfo
{
    /// <summary>The cost of the next level: the family's card, then parts.</summary>
    public List<ParsingGoods> UpLeveNeedGoods() => DataUtil.ParsingGoods(table.Compose_cost);

    /// <summary>The first cost of a type, or <see cref="ParsingGoods.zero"/>.</summary>
    public ParsingGoods UpLeveNeedGood(List<ParsingGoods> list, T_Item.ITEMTYPE itemType) =>
        list.Find(goods => goods.table?.ItemType == itemType) ?? ParsingGoods.zero;

    /// <summary>There is a next level, and the given cost is covered.</summary>
    public bool IsRedDot(List<ParsingGoods>? list) => list is [_, ..] && !IsMaxLevel() && DataUtil.IsEnoughGoods(list);

    /// <summary>Spends the cost and goes up a level, if the whole cost is held.</summary>
    public bool TryBuyLevel()
    {
        List<ParsingGoods> cost = UpLeveNeedGoods();
        if (!IsRedDot(cost))
            return false;
        cost.ForEach(goods => goods.UseGoods());
        UpLevel();
        return true;
    }

    /// <summary>There are enough cards for the next level.</summary>
    public bool IsRedDot2() => UpLeveNeedGoods() is [var card, ..] && card.IsEnough();

    /// <summary>The family is in use, and its whole cost is covered.</summary>
    public bool IsRedDot3() => isUse && UpLeveNeedGoods() is [_, ..] cost && DataUtil.IsEnoughGoods(cost);

    /// <summary>Like <see cref="IsRedDot"/>, but missing parts may be paid for in diamonds.</summary>
    public bool IsRedDot4(List<ParsingGoods>? list)
    {
        if (list is not [_, ..] || IsMaxLevel())
            return false;
        if (list.Find(goods => !goods.IsEnough()) is not { } missing)
            return true;
        if (missing.table?.ItemType != T_Item.ITEMTYPE.part)
            return false;
        int partsPerDiamond = Config.config.Int(T_config.NAME.diamond_change_part);
        return partsPerDiamond > 0 && PlayerSaveData.Instance.diamondCount >= -missing.Difference() / partsPerDiamond;
    }

    /// <summary>Like <see cref="IsNewActivate2"/>, but never for the lowest quality.</summary>
    public bool IsNewActivate() => table.Science_type2 != 1 && IsNewActivate2();

    /// <summary>The family is locked, although one of its cards is held.</summary>
    public bool IsNewActivate2() => !isActivate && HoldsCard();

    public bool CanActivate() => isActivate || HoldsCard();

    private bool HoldsCard() => UpLeveNeedGoods() is [var card, ..] && card.HaveCount() > 0;
}
