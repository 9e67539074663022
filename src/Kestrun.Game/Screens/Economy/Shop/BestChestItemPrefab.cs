/*
 * Draws the special chest as locked, counting down or ready, and gives it away when ready. Refresh
 * and a successful free take both end in CheckSpfree, which works the state out from the player's
 * level and the cooldown and, while waiting, books the next redraw.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>The best chest: sold for diamonds and, late in the game, free once for each long cooldown.</summary>
public sealed class SpecialChestItemPrefab : ChestTile
{
    [Setting] public Label txt_desc { get; set; } = null!;
    [Setting] public Label txt_diamond { get; set; } = null!;
    [Setting] public SceneObject go_free_clock { get; set; } = null!;

    protected override void Refresh(T_shop offer)
    {
        txt_diamond.Text = $"{offer.Cost().Price}";
        CheckSpfree(offer);
    }

    protected override void TakeFree(T_shop offer)
    {
        AudioManager.instance.PlaySound(SoundId.FreeChest);
        // The look drawn last serves as the ready flag. Offline, TakeSpecialChest returns false
        // and the look stays as it was.
        if (go_free_active.ActiveSelf && offer.TakeSpecialChest())
            CheckSpfree(offer);
    }

    private void CheckSpfree(T_shop offer)
    {
        int seconds = offer.SecondsToFree();
        // Both flags are false while the chest is locked. An open chest with 90 seconds left is
        // waiting: it shows the diamond button, the clock and the countdown.
        bool ready = OfferRules.IsSpecialChestOpen && seconds == 0;
        bool waiting = OfferRules.IsSpecialChestOpen && seconds > 0;
        ShowButton(free: ready);
        go_free_empty.SetActive(false);
        go_free_active.SetActive(ready);
        go_free_disactive.SetActive(!ready);
        go_free_clock.SetActive(waiting);
        txt_desc.Owner.SetActive(!ready);
        txt_desc.Text = ready ? ""
            : waiting ? GreenClock(seconds) + Config.tips.Text(T_tips.UID.tips_sup_egg_free)
            : Config.tips.Text(T_tips.UID.tips_shop_75_unlock);
        if (waiting)
            RefreshInASecond();
    }
}
