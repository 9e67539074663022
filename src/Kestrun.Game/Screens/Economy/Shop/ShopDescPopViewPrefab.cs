/*
 * Fills the pop-up for one chest offer and lets the player take or buy it there. Show stores the
 * offer, clears what the last one left and picks one of three paths: special chest, diamonds only,
 * or free with a cooldown. The two countdown methods rebook themselves each second through
 * timekey, while hearttimeKey serves the video poll. The button handlers act on the stored offer,
 * so Show must run before any press.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>Tells what a chest offer holds, and repeats its button.</summary>
public sealed class ShopDescPopViewPrefab : Component
{
    private readonly TimerSlot timekey = new();
    private readonly TimerSlot hearttimeKey = new();
    private T_shop shopGoods = null!;

    [Setting] public Button btn_diamond { get; set; } = null!;
    [Setting] public Button btn_free { get; set; } = null!;
    [Setting] public Button btn_sp_free { get; set; } = null!;
    [Setting] public Button btn_close { get; set; } = null!;
    [Setting] public Label? txt_title { get; set; }
    [Setting] public Label? txt_card { get; set; }
    [Setting] public Label? txt_parts { get; set; }
    [Setting] public Label txt_diamond { get; set; } = null!;
    [Setting] public Label txt_lasttimedesc { get; set; } = null!;
    [Setting] public SceneObject go_free_empty { get; set; } = null!;
    [Setting] public SceneObject go_free_disactive { get; set; } = null!;
    [Setting] public SceneObject go_free_active { get; set; } = null!;
    [Setting] public Image img_chest_icon { get; set; } = null!;
    [Setting] public SceneObject go_pao_blue { get; set; } = null!;
    [Setting] public SceneObject go_pao_purple { get; set; } = null!;
    [Setting] public SceneObject go_ad_mask { get; set; } = null!;

    public void Show(T_shop goods)
    {
        shopGoods = goods;
        txt_title?.Text = goods.Cn_name;
        txt_parts?.Text = goods.SpecialScript[0];
        txt_card?.Text = goods.SpecialScript[1];
        txt_diamond.Text = $"{goods.Cost().Price}";
        UIUtil.SetSprite(img_chest_icon, BundleName.ShopIcons, $"eggIcon{goods.Goods_type}");
        go_pao_blue.SetActive(goods.Goods_type == OfferType.DiamondChest);
        // The free chest gets neither bubble, the diamond chest the blue one, and any other type,
        // such as the special chest, the purple one.
        go_pao_purple.SetActive(goods.Goods_type is not (OfferType.FreeChest or OfferType.DiamondChest));

        // Nothing of the offer shown before may stay: its free button would give this one away.
        StopTimers();
        foreach (SceneObject look in new[] { go_free_empty, go_free_disactive, go_free_active, go_ad_mask })
            look.SetActive(false);
        txt_lasttimedesc.Text = "";

        // The type is tested before the cooldown, since a nonzero cooldown would otherwise send
        // the special chest down the video path.
        if (goods.Goods_type == OfferType.SpecialChest)
        {
            ShowSpecialState();
        }
        else if (goods.Free_goods_CD == 0)
        {
            ShowOnly(btn_diamond);
        }
        else
        {
            ShowOnly(btn_free);
            ShowFreeState();
            VideoOffer.Poll(hearttimeKey, 10, go_ad_mask);
        }
    }

    protected override void OnWake()
    {
        btn_diamond.Clicked += Buy;
        btn_free.Clicked += TakeNormalChest;
        btn_sp_free.Clicked += TakeSpecialChest;
        btn_close.Clicked += () =>
        {
            AudioManager.instance.PlaySound(SoundId.Close);
            ShopDescPopCtrl.Instance.Close();
        };
    }

    /// <summary>
    /// Ends the countdown and the poll along with the pop-up, since each countdown step books the
    /// next.
    /// </summary>
    protected override void OnDisable() => StopTimers();

    /// <summary>
    /// The shop behind is redrawn because its tile still shows the state from before the chest was
    /// taken.
    /// </summary>
    private static void ReturnToShop()
    {
        ShopDescPopCtrl.Instance.Close();
        ShopCtrl.Instance.Refresh();
    }

    private void StopTimers()
    {
        timekey.Cancel();
        hearttimeKey.Cancel();
    }

    private void ShowOnly(Button shown)
    {
        foreach (Button button in new[] { btn_diamond, btn_free, btn_sp_free })
            button.Owner.SetActive(button == shown);
    }

    private void ShowFreeState()
    {
        // FreeLooks writes this label only while waiting, so without this the last countdown text
        // would stay beside the ready look.
        txt_lasttimedesc.Text = "";
        if (new FreeLooks(go_free_empty, go_free_disactive, go_free_active, txt_lasttimedesc).Show(shopGoods))
            timekey.Once(1, ShowFreeState);
    }

    private void ShowSpecialState()
    {
        int seconds = shopGoods.SecondsToFree();
        bool isOpen = OfferRules.IsSpecialChestOpen;
        // A locked or waiting chest can still be bought. With 3600 seconds left the diamond button
        // shows above a countdown; at 0 the free button replaces it.
        ShowOnly(isOpen && seconds == 0 ? btn_sp_free : btn_diamond);
        txt_lasttimedesc.Text = !isOpen ? Config.tips.Text(T_tips.UID.tips_shop_75_unlock)
            : seconds > 0 ? TimeTool.GetOddTimeByRest(seconds) + Config.tips.Text(T_tips.UID.tips_sup_egg_free)
            : "";
        // A locked chest books no redraw, as its text does not depend on the clock.
        if (isOpen && seconds > 0)
            timekey.Once(1, ShowSpecialState);
    }

    private void TakeNormalChest()
    {
        // This look doubles as the permission to take: Show turns it off for each new offer, and
        // only FreeLooks turns it on.
        if (!go_free_active.ActiveSelf)
            return;
        // The first take needs no video and leaves today's uses untouched. It grants the offer's
        // own chests, whereas the shop's tile gives the one set by guidance_free_chest.
        if (shopGoods.WasNeverTaken())
        {
            shopGoods.NoteFirstUse();
            shopGoods.GrantChests();
            ReturnToShop();
            return;
        }
        AudioManager.instance.PlaySound(SoundId.Open);
        // The pop-up stays open until the video's reward is granted; ReturnToShop runs last, after
        // the use is spent and the chest is shown.
        shopGoods.TakeForVideo(ReturnToShop);
    }

    private void TakeSpecialChest()
    {
        if (!btn_sp_free.Owner.ActiveSelf)
            return;
        AudioManager.instance.PlaySound(SoundId.Open);
        // When offline the player gets a message instead, and the pop-up stays open.
        if (shopGoods.TakeSpecialChest())
            ReturnToShop();
    }

    private void Buy()
    {
        // True means that the question was put, not that it was answered, so the pop-up closes
        // before the player decides. The grant is already bound to this offer. On a shortfall the
        // pop-up stays.
        if (ShopPrompts.AskToBuy(shopGoods.Cost(), shopGoods.Cn_name, shopGoods.GrantChests))
            ShopDescPopCtrl.Instance.Close();
    }
}
