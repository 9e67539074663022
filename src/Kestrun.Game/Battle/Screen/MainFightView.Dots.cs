/*
 * Lights the red dots from the player's data. BindDots has to run first, since it fills the fields
 * that the checks write to. The sign-in and daily checks each keep their result in a flag, and
 * CheckShowMore joins both flags into the one dot on the button that opens the menu. The shop
 * check repeats itself through shopTimeKey until a check finds nothing to wait for or OnRelease
 * cancels it.
 */
namespace Kestrun.Game.Battle;

// The red dots and the badge that point to something waiting.
public sealed partial class MainFightView
{
    private readonly TimerSlot shopTimeKey = new();
    private SceneObject kejiRed = null!;
    private SceneObject shopRed = null!;
    private SceneObject towerRed = null!;
    private Label towerRedText = null!;
    private SceneObject gengduoredpoint = null!;
    private SceneObject richangRed = null!;
    private SceneObject qiandaoRed = null!;
    private bool isShowSign;
    private bool isShowRiChang;

    public void CheckTechDot(bool isNew) =>
        kejiRed.SetActive(isNew || Player.CheckTechNologyShowRed() || Player.technologyBagData.Exists(card => card.isNew));

    /// <summary>Lights the shop's dot if something there is free, or else looks again when something will be.</summary>
    public void CheckShopDot()
    {
        int secondsToWait = ShopCtrl.Instance.CheckRedDot();
        // Zero lights the dot, and only while the shop is unlocked, which shopEffect's state
        // stands for. With 90 it stays dark and is checked again in 90 seconds; a negative answer
        // leaves it dark with no timer.
        shopRed.SetActive(secondsToWait == 0 && shopEffect.ActiveSelf);
        shopTimeKey.Cancel();
        if (secondsToWait > 0)
            shopTimeKey.Once(secondsToWait, CheckShopDot);
    }

    public void CheckSign()
    {
        isShowSign = !Player.CheckIsSignToday();
        qiandaoRed.SetActive(isShowSign);
        CheckShowMore();
    }

    /// <inheritdoc cref="MainFightCtrl.CheskShowRiChang"/>
    public void CheskShowRiChang()
    {
        isShowRiChang = Player.dailyData.list.Exists(mission => mission.GetStatus() == DailyInfo.Claimable);
        richangRed.SetActive(isShowRiChang);
        CheckShowMore();
    }

    public void CheckDot()
    {
        CheckSign();
        CheskShowRiChang();
    }

    private void BindDots()
    {
        kejiRed = SwapChild("Body/zhuoshang/keji/redpoint (1)");
        shopRed = SwapChild(Controls + "shopbutton/redpoint (1)");
        towerRed = SwapChild(Controls + "turret/Image");
        towerRedText = SwapText(Controls + "turret/Image/Text");
        gengduoredpoint = SwapChild("Body/gengduo/redpoint");
        richangRed = SwapChild(MenuEntry + " (1)/redpoint");
        qiandaoRed = SwapChild(MenuEntry + " (2)/redpoint");
    }

    /// <summary>
    /// A flag counts only while its menu entry is visible, so the dot does not lead to a locked
    /// feature.
    /// </summary>
    private void CheckShowMore() =>
        gengduoredpoint.SetActive((isShowSign && qiandao.ActiveSelf) || (isShowRiChang && richang.ActiveSelf));

    private void UpdateTowerRed()
    {
        List<TowerInfo> families = Player.towerData.list;
        // A new turret wins over an upgrade when both wait. The empty text doubles as the sign for
        // no dot below.
        towerRedText.Text = families.Exists(family => family.IsNewActivate()) ? "new turret"
            : families.Exists(family => family.IsRedDot3()) ? "upgrade"
            : "";
        towerRed.SetActive(towerRedText.Text != "" && CheckIsEnoughLevelShowItem(T_guide.GUIDE_TYPE.level_Turret));
        MyUtil.GrayAll(towerRed, false);
    }
}
