/*
 * Sells a pack of parts for diamonds, and opens the first chest of its ChestGroup once the player
 * confirms. No purchase is recorded against the offer, so nothing on the tile changes.
 * SpecialScript needs at least two entries.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>A pack of parts, sold any number of times.</summary>
public sealed class PartsItemPrefab : OfferTile
{
    [Setting] public Label txt_count { get; set; } = null!;
    [Setting] public Label txt_diamond { get; set; } = null!;

    public void ShowData() => Show();

    protected override void Refresh(T_shop offer)
    {
        txt_count.Text = "x" + offer.SpecialScript[1];
        txt_diamond.Text = $"{offer.Cost().Price}";
    }

    protected override void Buy(T_shop offer) => ShopPrompts.AskToBuy(offer.Cost(), offer.Cn_name, () =>
    {
        CoreMgr.AnalysEvent(offer.AnalysEventName);
        ShopChestResultCtrl.Instance.ShowChest(offer.ChestGroup[0], ShopChestResultCtrl.BoxType, 0);
    });
}
