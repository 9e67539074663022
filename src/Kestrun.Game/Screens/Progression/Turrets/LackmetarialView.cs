/*
 * Prices the parts that an upgrade still lacks in diamonds and, once confirmed, pays and raises
 * the level. SetData with a family keeps it and shows the price; Buy works the price out again
 * through the same Shortfall before spending. Fighting turrets are then celebrated in the success
 * window, other families on the ToolUpLevelView handed over by the second SetData.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>Offers to finish an upgrade by paying for its missing parts in diamonds.</summary>
public sealed class LackmetarialView : UIBaseWindow, IFamilyWindow
{
    private const string Body = "bg2/Body/";
    private const string Unpayable = "-";

    private Label la_name = null!;
    private Label la_num = null!;
    private Label la_goldnum = null!;
    private Image sp_icon = null!;
    private Label la_levelnum = null!;
    private Label la_nextlevelnum = null!;
    private SceneObject go_OkBtn = null!;
    private SceneObject go_closeButton = null!;
    private TowerInfo? towerInfo;
    private ToolUpLevelView? view;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public override void OnShow()
    {
        base.OnShow();
        la_name = SwapText(Body + "la_name");
        la_num = SwapText(Body + "la_num");
        la_goldnum = SwapText(Body + "BtnList/go_OkBtn/la_goldnum");
        sp_icon = SwapImage(Body + "turretinfoObject/sp_icon");
        la_levelnum = SwapText(Body + "turretinfoObject/starImage/la_levelnum");
        la_nextlevelnum = SwapText(Body + "turretinfoObject/starImage (1)/la_nextlevelnum");
        go_OkBtn = SwapChild(Body + "BtnList/go_OkBtn");
        go_closeButton = SwapChild("bg2/go_closeButton");
        // The three buttons share OnClick, where the decline button matches neither test and only
        // closes the window.
        foreach (SceneObject button in new[] { go_OkBtn, go_closeButton, SwapChild(Body + "BtnList/go_NotBtn") })
            AddBtnClickListener(button, OnClick);
    }

    public void SetData(TowerInfo? info)
    {
        // The goods are read by position, cards first and parts second; a shorter list leaves the
        // window as it was.
        if (info?.UpLeveNeedGoods() is not [_, var parts, ..])
            return;
        towerInfo = info;
        (int needCount, int? needGoldCount) = Shortfall(parts);
        la_name.Text = info.table.Cn_name;
        la_num.Text = $"{needCount}";
        la_goldnum.Text = needGoldCount is { } price ? $"{price}" : Unpayable;
        la_goldnum.Color = CanPay(needGoldCount) ? Color.White : Color.Red;
        UIUtil.SetTowerImg(sp_icon, info.table.Science_icon);
        la_levelnum.Text = $"{info.level}";
        la_nextlevelnum.Text = $"{info.level + 1}";
    }

    /// <summary>Names the tool window that celebrates the purchase.</summary>
    public void SetData(ToolUpLevelView item) => view = item;

    public void OnClick(SceneObject go)
    {
        if (go == go_OkBtn && towerInfo is not null)
            Buy(towerInfo);
        else if (go == go_closeButton)
            AudioManager.instance.PlaySound(SoundId.Close);
        OnClose();
    }

    /// <summary>
    /// The price is rounded down, so less than one diamond's worth is free. Without a rate of exchange above 0, missing parts
    /// have no price.
    /// </summary>
    private static (int Parts, int? Diamonds) Shortfall(ParsingGoods parts)
    {
        // A negative Difference is the number missing: -70 gives 70, while a surplus is cut to 0.
        int missing = Math.Max(0, -parts.Difference());
        int partsPerDiamond = Config.config.Int(T_config.NAME.diamond_change_part);
        // At 20 parts to a diamond, 70 missing parts cost 3 and 19 cost 0.
        return (missing, partsPerDiamond > 0 ? missing / partsPerDiamond : missing == 0 ? 0 : null);
    }

    private static bool CanPay(int? diamonds) => diamonds is { } price && Player.diamondCount >= price;

    // The shortfall is worked out anew, since parts may have come in while the prompt was up.
    private void Buy(TowerInfo info)
    {
        // Diamonds stand in for parts only, so too few cards end the purchase.
        if (info.UpLeveNeedGoods() is not [var cards, var parts, ..] || !cards.IsEnough())
            return;
        // The int pattern does not match a null price, so missing parts without a price cannot be
        // bought. All checks come before the first deduction, so a refusal spends nothing.
        if (Shortfall(parts) is not (int missing, int diamonds) || Player.diamondCount < diamonds)
            return;
        // Takes just the parts the player holds towards the cost: with 100 needed and 70 missing,
        // 30 are taken.
        Player.partsCount -= parts.needCount - missing;
        Player.diamondCount -= diamonds;
        cards.UseGoods();
        info.UpLevel();

        // The tool window may be unset or already destroyed by now, in which case the upgrade
        // stands without an animation.
        if (info.table.Science_type <= TowerInfo.LastFightingType)
            UpLevelSuccessyCtrl.Instance.Open(info);
        else if (view.IsAlive())
            view.PlayAmaintion();
    }
}
