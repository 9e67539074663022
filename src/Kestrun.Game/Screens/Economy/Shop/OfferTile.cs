namespace Kestrun.Game.Screens.Economy;

/// <summary>The tile of one offer in the shop. It hides itself when the table lacks its offer.</summary>
public abstract class OfferTile : Component
{
    [Setting] public Button btn_diamond { get; set; } = null!;

    /// <summary>The tile's <see cref="OfferType"/>.</summary>
    public int index { get; private set; }

    public T_shop? shopGoods { get; private set; }

    /// <summary>Whether the tile lies in an unseen copy of the shop, which is shown once and then destroyed.</summary>
    protected bool IsRehearsed { get; private set; }

    public T_shop? SetData(int v)
    {
        index = v;
        shopGoods = ShopCtrl.Instance.FindPriorityGoods(v);
        Owner.SetActive(shopGoods is not null);
        return shopGoods is null ? null : Show();
    }

    /// <summary>
    /// Shows the offer of that type on a tile of an unseen copy of the shop, as an opening would, but keeps no timer. It is
    /// for the tiles whose offer is not rolled.
    /// </summary>
    internal void Rehearse(int type)
    {
        (IsRehearsed, index, shopGoods) = (true, type, ShopCtrl.Instance.FindPriorityGoods(type));
        if (shopGoods is { } offer)
            Refresh(offer);
    }

    public T_shop? Show()
    {
        if (shopGoods is null)
            return SetData(index);
        Refresh(shopGoods);
        return shopGoods;
    }

    /// <summary>Stops the tile's timer, if it has one.</summary>
    public virtual void Clear() { }

    internal static string GreenClock(int seconds) => $"<color=#00FF22>{TimeTool.GetOddTimeByRest(seconds)}</color>";

    protected override void OnWake() => Bind(btn_diamond, Buy);

    protected abstract void Refresh(T_shop offer);

    /// <summary>Answers the diamond button.</summary>
    protected abstract void Buy(T_shop offer);

    protected void Bind(Button button, Action<T_shop> action) => button.Clicked += () =>
    {
        if (shopGoods is { } offer)
            action(offer);
    };
}
