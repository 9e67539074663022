/*
 * Shows a chest that is either free with a cooldown or sold for diamonds. Refresh picks the
 * button, and Checkfree then draws the uses left and the free look, booking a redraw while the
 * countdown runs. TakeFree gives the very first chest at once and later ones through a video, then
 * calls Checkfree again.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>A chest that is given for a video if its offer has a cooldown, and sold for diamonds if not.</summary>
public sealed class NormalChestItemPrefab : ChestTile
{
    [Setting] public Label? txt_card { get; set; }
    [Setting] public Label? txt_desc { get; set; }
    [Setting] public Label txt_lasttimedesc { get; set; } = null!;
    [Setting] public Label txt_diamond_active { get; set; } = null!;
    [Setting] public Label txt_free_time { get; set; } = null!;

    public void ModelClickFree() => btn_free.Invoke();

    protected override void Refresh(T_shop offer)
    {
        txt_card?.Text = offer.SpecialScript[1];
        txt_desc?.Text = offer.Cn_name;
        txt_diamond_active.Text = $"{offer.Cost().Price}";
        // This must come before Checkfree, which reads the free button's active state to tell
        // which kind of tile it is.
        ShowButton(free: offer.Free_goods_CD != 0);
        Checkfree(offer);
    }

    protected override void TakeFree(T_shop offer)
    {
        AudioManager.instance.PlaySound(SoundId.Open);
        if (!btn_free.Owner.ActiveSelf || !go_free_active.ActiveSelf)
            return;
        if (!offer.WasNeverTaken())
        {
            offer.TakeForVideo(() => Checkfree(offer));
            return;
        }
        // With a cooldown of 10 minutes the use is dated 610 seconds back, past the 600 needed, so
        // the cooldown already reads 0 afterwards.
        offer.NoteFirstUse();
        ShopChestResultCtrl.Instance.ShowChest(Config.config.Int(T_config.NAME.guidance_free_chest), offer.Goods_type, 0);
        Checkfree(offer);
    }

    private void Checkfree(T_shop offer)
    {
        bool isFree = btn_free.Owner.ActiveSelf;
        txt_lasttimedesc.Text = isFree ? offer.UsesLeftText() : "";
        if (isFree && new FreeLooks(go_free_empty, go_free_disactive, go_free_active, txt_free_time).Show(offer))
            RefreshInASecond();
    }
}
