namespace Kestrun.Game.State;

/// <summary>The purchase record of one shop offer.</summary>
public sealed class ShopData(int id, int lasttime, int daytime)
{
    /// <summary>The offer's <see cref="T_shop.Goods_id"/>.</summary>
    public int id { get; set; } = id;

    /// <summary>The last purchase, on the game clock; 0 if there was none.</summary>
    public int lasttime { get; set; } = lasttime;

    /// <summary>Purchases left today.</summary>
    public int daytime { get; set; } = daytime;
}
