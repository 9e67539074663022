namespace Kestrun.Game.Screens.Economy;

/// <summary>The values of <see cref="T_shop.Goods_type"/>: the fixed places in the shop.</summary>
public static class OfferType
{
    public const int FreeDiamonds = 1;
    public const int FreeChest = 2;
    public const int DiamondChest = 3;
    public const int SpecialChest = 4;

    /// <summary>The first of four technology cards, and the one that is given for a video.</summary>
    public const int FirstCard = 5;

    /// <summary>The first of three parts packs.</summary>
    public const int FirstPack = 9;
}
