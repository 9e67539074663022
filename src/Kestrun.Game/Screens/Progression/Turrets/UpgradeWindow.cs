namespace Kestrun.Game.Screens.Progression;

/// <summary>What the turret and tool upgrade windows share: the title, the card, the cost and the upgrade button.</summary>
public abstract class UpgradeWindow : UIBaseWindow, IFamilyWindow
{
    private Label la_title = null!;
    private SceneObject go_item = null!;
    private Label[] costLabels = [];
    private SceneObject[] buttonLooks = [];

    protected TowerInfo? towerInfo { get; private set; }

    protected TowerItem? towerItem { get; private set; }

    /// <summary>Bits of <see cref="TowerItemShowRule"/>.</summary>
    protected abstract int CardRule { get; }

    public override void OnShow()
    {
        base.OnShow();
        AddEventListener(EventMsg.TOWERDATA_UPDATE, UpdateData);
    }

    public void SetData(TowerInfo? info)
    {
        if (info is null)
            return;
        towerInfo = info;
        la_title.Text = info.table.Cn_name;
        towerItem ??= TowerItem.Load(go_item, this, CardRule);
        towerItem?.SetData(info);
        ShowDetails(info);
        ShowCost(info);
    }

    public void UpdateData(string e, object? data)
    {
        if (isShow)
            SetData(towerInfo);
    }

    public void OnClick(SceneObject go) => CloseWithSound();

    /// <summary>Whether a next level wants parts that are missing, while its cards are held.</summary>
    protected static bool LacksOnlyParts(TowerInfo info) =>
        !info.IsMaxLevel() && info.UpLeveNeedGoods() is [var cards, _, ..] cost && cards.IsEnough() && !info.IsRedDot(cost);

    protected abstract void ShowDetails(TowerInfo info);

    protected virtual string CardCostText(ParsingGoods cards) => cards.ShowText_NR_COLOR();

    /// <summary>Binds the title, the card's place and the close button, which are children of the panel.</summary>
    protected void BindPanel(string panel)
    {
        la_title = SwapText(panel + "la_title");
        go_item = SwapChild(panel + "go_item");
        AddBtnClickListener(SwapChild(panel + "go_close"), OnClick);
    }

    /// <summary>Binds the labels of the two cost rows, each a child of its row.</summary>
    protected void BindCost(string cards, string parts) => costLabels = [SwapText(cards), SwapText(parts)];

    protected void BindButton(string path, EventTriggerListener.VoidDelegate upgrade, string can, string cannot, string top)
    {
        AddBtnClickListener(SwapChild(path), upgrade);
        buttonLooks = [SwapChild($"{path}/{can}"), SwapChild($"{path}/{cannot}"), SwapChild($"{path}/{top}")];
    }

    protected override void OnDisable()
    {
        UIUtil.CollectObject(towerItem);
        towerItem = null;
        base.OnDisable();
    }

    private void ShowCost(TowerInfo info)
    {
        List<ParsingGoods> cost = info.UpLeveNeedGoods();
        bool isTop = info.IsMaxLevel();
        for (int i = 0; i < costLabels.Length; i++)
        {
            costLabels[i].Owner.Parent!.SetActive(!isTop);
            if (i < cost.Count)
                costLabels[i].Text = i == 0 ? CardCostText(cost[i]) : cost[i].ShowText_NR_COLOR();
        }
        if (!isTop && cost.Count < costLabels.Length)
            Loger.Error($"The upgrade cost of turret {info.id} at level {info.level} needs a card and parts.");

        bool can = info.IsRedDot4(cost);
        buttonLooks[0].SetActive(can);
        buttonLooks[1].SetActive(!isTop && !can);
        buttonLooks[2].SetActive(isTop);
    }
}
