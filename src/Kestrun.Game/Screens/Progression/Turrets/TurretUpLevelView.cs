/*
 * Shows one turret family and lets the player upgrade it, put it in use or open its details.
 * OnShow has to run first, because it binds the scene objects that the other methods write to. The
 * inherited SetData then stores the family in towerInfo, loads the card and calls ShowDetails
 * before it fills in the cost. The click handlers work on that stored family and return at once
 * while there is none.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>One fighting turret's stars, power and attributes, with the buttons that upgrade it and put it in use.</summary>
public sealed class TurretUpLevelView : UpgradeWindow
{
    private const string Panel = "turretdetailpanel/";
    private const string Buttons = Panel + "buttonobject/";

    private readonly List<LevellockerItem> levellockers = [];
    private readonly List<AttributeItem> attributeItems = [];
    private SceneObject go_unlockList = null!;
    private SceneObject go_attributeList = null!;
    private Label la_currValue = null!;
    private Label la_nextValue = null!;
    private SceneObject go_gainArrow = null!;
    private SceneObject go_selet = null!;
    private SceneObject go_use = null!;
    private TowerAttributView attributView = null!;

    protected override int CardRule => TowerItemShowRule.showskill | TowerItemShowRule.showdesc;

    /// <summary>The lengths of the bars, now and after the upgrade.</summary>
    public static List<AttributePair> GetShowAtrtribute(TowerInfo info, bool isMax, T_tower? next) =>
        AttributePair.Zip(info.ShowAttributes(info.table), info.ShowAttributes(isMax ? info.table : next));

    /// <summary>The values, now and after the upgrade.</summary>
    public static List<AttributePair> GetShowAtrtribute2(TowerInfo info, bool isMax, T_tower? next) =>
        AttributePair.Zip(info.ShowAttributes2(info.table), info.ShowAttributes2(isMax ? info.table : next));

    public override void OnShow()
    {
        base.OnShow();
        BindPanel(Panel);
        // Cards come first and parts second, because ShowCost writes cost[0] to the first label
        // and cost[1] to the second.
        BindCost(
            Buttons + "go_upLevelNeedMterial1/la_upLevelNeedMterial1", Buttons + "go_upLevelNeedMterial2/la_upLevelNeedMterial2");
        BindButton(Buttons + "go_upLevelBtn", UpLevelClick, "go_upLevelState", "go_disactiveState", "go_maxLevelState");
        go_unlockList = SwapChild(Panel + "go_unlockList");
        go_attributeList = SwapChild(Panel + "attributeobject/go_attributeList");
        la_currValue = SwapText(Panel + "valueobject/valueObject/la_currValue");
        la_nextValue = SwapText(Panel + "valueobject/valueObject/la_nextValue");
        go_gainArrow = SwapChild(Panel + "valueobject/valueObject/go_gainArrow");
        go_selet = SwapChild(Buttons + "go_activeBtn/go_selet");
        go_use = SwapChild(Buttons + "go_activeBtn/go_use");
        attributView = SwapView<TowerAttributView>(Panel + "go_turrethint");
        AddBtnClickListener(SwapChild("go_bg"), OnClick);
        AddBtnClickListener(SwapChild(Panel + "valueobject/go_detailbutton"), DetailClick);
        AddBtnClickListener(SwapChild(Buttons + "go_activeBtn"), ActiveClick);
    }

    public override void Show() => attributView.Owner.SetActive(false);

    public void UpLevelClick(SceneObject go)
    {
        if (towerInfo is not { } info)
            return;
        // The shortage is tested before the purchase: with enough cards but too few parts, the
        // click opens the shortage window and buys nothing. When the cards are short too, this
        // test is false, TryBuyLevel refuses, and the click has no effect. An unlocked family
        // whose whole cost is held goes on to the celebration.
        if (LacksOnlyParts(info))
        {
            LackmetarialCtrl.Instance.Open(info);
        }
        else if (info.isActivate && info.TryBuyLevel())
        {
            UpLevelSuccessyCtrl.Instance.Open(info);
            MainFightCtrl.Instance.CheskShowRiChang();
        }
    }

    public void ActiveClick(SceneObject go)
    {
        // The pattern turns away both a missing family and one already in use; the local info then
        // carries the family past OnClose into the event.
        if (towerInfo is not { isUse: false } info)
            return;
        info.SetUse();
        OnClose();
        DispatchEvent(EventMsg.TOWERDATA_UPDATE_E, info);
    }

    public void DetailClick(SceneObject go)
    {
        if (towerInfo is null)
            return;
        attributView.Owner.SetActive(true);
        attributView.SetData(towerInfo);
    }

    protected override void ShowDetails(TowerInfo info)
    {
        T_tower? next = info.GetNextTable();
        // No next row means the top level. Both sides of each attribute pair then come from the
        // current row, so the bars show no gain, the next power is an empty text and the arrow is
        // hidden.
        bool isMax = next is null;
        UIUtil.CreateObjectPool(
            info.GetStarTable(), levellockers, go_unlockList, nameof(LevellockerItem), BundleName.Turret, this, [info]);
        la_currValue.Text = $"{info.table.BattlePower}";
        la_nextValue.Text = $"{next?.BattlePower}";
        go_gainArrow.SetActive(!isMax);
        UIUtil.CreateObjectPool(GetShowAtrtribute(info, isMax, next), attributeItems, go_attributeList, nameof(AttributeItem),
            BundleName.Turret, this, [GetShowAtrtribute2(info, isMax, next)]);
        go_selet.SetActive(!info.isUse);
        go_use.SetActive(info.isUse);
    }

    protected override string CardCostText(ParsingGoods cards) => cards.ShowText_NR_COLOR2();

    protected override void OnDisable()
    {
        // The stars go back to the pool before the base class returns the card and clears
        // towerItem, which makes the next SetData load a card again.
        UIUtil.CollectObject(levellockers);
        base.OnDisable();
    }
}
