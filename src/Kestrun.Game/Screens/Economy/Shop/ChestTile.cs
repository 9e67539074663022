/*
 * Gives the chest tiles their buttons and a one-second redraw timer. OnWake ties the free button
 * to the subclass's TakeFree and the info button to the pop-up, while the diamond button leads to
 * Buy. A subclass's Refresh picks the button with ShowButton.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>What the tiles of the normal chests and the special chest share.</summary>
public abstract class ChestTile : OfferTile
{
    private readonly TimerSlot timekey = new();

    [Setting] public Button btn_info { get; set; } = null!;
    [Setting] public Button btn_free { get; set; } = null!;
    [Setting] public SceneObject go_free_empty { get; set; } = null!;
    [Setting] public SceneObject go_free_disactive { get; set; } = null!;
    [Setting] public SceneObject go_free_active { get; set; } = null!;

    public override void Clear() => timekey.Cancel();

    protected override void OnWake()
    {
        base.OnWake();
        Bind(btn_free, TakeFree);
        Bind(btn_info, offer =>
        {
            AudioManager.instance.PlaySound(SoundId.Open);
            // The window is opened first because ShowData does nothing while the controller has no
            // view.
            ShopDescPopCtrl.Instance.OpenWindow();
            ShopDescPopCtrl.Instance.ShowData(offer);
        });
    }

    protected abstract void TakeFree(T_shop offer);

    protected override void Buy(T_shop offer) => ShopPrompts.AskToBuy(offer.Cost(), offer.Cn_name, offer.GrantChests);

    protected void ShowButton(bool free)
    {
        btn_free.Owner.SetActive(free);
        btn_diamond.Owner.SetActive(!free);
    }

    /// <summary>
    /// Books one redraw, not a repeating one: Show leads back to Refresh, which must ask again for
    /// as long as its countdown runs.
    /// </summary>
    protected void RefreshInASecond()
    {
        // A video's reward can arrive after the shop has gone.
        if (IsRunning && !IsRehearsed)
            timekey.Once(1, () => Show());
    }
}
