/*
 * Draws a turret family or tool as a card whose extras are chosen by a bit mask, and answers a
 * press with the fitting window or a message. SetData fills the card and ends in ShowElement,
 * which applies the mask kept in rule; Refresh repeats this for the same family. Show subscribes
 * Play to the event that lights the card up, and OnRelease unsubscribes it. OnShow must come
 * first, as it finds the widgets used everywhere else.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The card of a turret family or a tool, in the collection and at the top of the upgrade windows.</summary>
public sealed partial class TowerItem : UIViewBase
{
    private Image sp_bg = null!;
    private Image sp_icontool = null!;
    private Image sp_icon = null!;
    private Label la_name = null!;
    private Label la_desc = null!;
    private Slider sl_level = null!;
    private Label la_levelSlider = null!;
    private SceneObject go_redDot = null!;
    private SceneObject go_levelMax = null!;
    private SceneObject fullBar = null!;
    private SceneObject go_use = null!;
    private SceneObject go_lock = null!;
    private SceneObject go_new = null!;
    private SceneObject go_skill = null!;
    private Image sp_skillIcon = null!;
    private SceneObject go_skillDesc = null!;
    private Label la_skillDescTitle = null!;
    private Label la_skillDecs = null!;
    /// <summary>
    /// Kept so that SetData can apply it again for each new family, since several extras depend on
    /// both.
    /// </summary>
    private int rule;
    private bool isClick;

    /// <summary>The star burst that lights the card up when its family is put in use.</summary>
    internal const string Burst = "effect_turret_active";

    public TowerInfo? towerInfo { get; private set; }

    /// <summary>A card from the pool, with its rule set and no family yet.</summary>
    public static TowerItem? Load(SceneObject parent, UIViewBase owner, int rule)
    {
        // Loading may yield null, which is passed on, so callers have to check for it.
        TowerItem? card = UIUtil.LoadItem<TowerItem>(nameof(TowerItem), BundleName.Turret, parent, owner);
        card?.ShowElement(rule);
        return card;
    }

    public override void OnShow()
    {
        sp_bg = SwapImage("sp_bg");
        sp_icontool = SwapImage("sp_icontool");
        sp_icon = SwapImage("sp_icon");
        la_name = SwapText("la_name");
        la_desc = SwapText("la_desc");
        sl_level = SwapSlider("levelslider/sl_level");
        la_levelSlider = SwapText("la_levelSlider");
        star = SwapChild("star");
        la_level = SwapText("star/la_level");
        go_redDot = SwapChild("go_redDot");
        go_levelMax = SwapChild("go_levelMax");
        fullBar = SwapChild("FullBar");
        go_use = SwapChild("go_use");
        go_lock = SwapChild("go_lock");
        go_new = SwapChild("go_new");
        go_skill = SwapChild("go_skill");
        sp_skillIcon = SwapImage("go_skill/sp_skillIcon");
        go_skillDesc = SwapChild("go_skill/go_skillDesc");
        la_skillDescTitle = SwapText("go_skill/go_skillDesc/la_skillDescTitle");
        la_skillDecs = SwapText("go_skill/go_skillDesc/la_skillDecs");
        particleSystem = Swap<ParticleEmitter>($"{Burst}/go_Controller");
        SwapButton("go_btn").Clicked += OnClick;
        SwapButton("go_skill/sp_skillIcon").Clicked += OnClickSkill;
    }

    public override void Show()
    {
        HideEffect();
        // Each subscription needs its removal in OnRelease, or a released card would go on
        // answering the event.
        AddEventListener(EventMsg.TOWERDATA_UPDATE_E, Play);
    }

    public override void OnRelease()
    {
        // The flip's last steps write to the badge, so they must not outlive the card's use.
        StopStar();
        RemoveEventListener(EventMsg.TOWERDATA_UPDATE_E, Play);
    }

    public void SetData(TowerInfo? info)
    {
        // The effect is hidden even for a null family, while the rest of the card keeps what it
        // showed.
        HideEffect();
        if (info is null)
            return;
        towerInfo = info;
        // Stops a flip still running for the previous family, whose callback would otherwise
        // overwrite the level text set below.
        AmaintionsInit();

        T_tower row = info.table;
        List<ParsingGoods> cost = info.UpLeveNeedGoods();
        // Types up to LastFightingType are turrets and the others tools. Both pictures are loaded,
        // but only the one for the card's kind is switched on.
        bool isFighter = row.Science_type <= TowerInfo.LastFightingType;
        UIUtil.SetSprite(sp_bg, BundleName.TowerArt, RuleData.towerQualityBgImageName[row.Science_type2]);
        UIUtil.SetTowerImg(sp_icon, row.Science_icon);
        UIUtil.SetTowerImg(sp_icontool, row.Science_icon);
        sp_icon.Owner.SetActive(isFighter);
        sp_icontool.Owner.SetActive(!isFighter);
        la_name.Text = row.Cn_name;
        la_desc.Text = row.Cn_desc;
        la_level.Text = $"{info.level}";
        go_redDot.SetActive(info.IsRedDot(cost));
        go_new.SetActive(isFighter && info.IsNewActivate());
        ShowProgress(info.UpLeveNeedGood(cost, T_Item.ITEMTYPE.card), info.IsMaxLevel());

        // Closes a description left open, so a reused card does not start with it unfolded.
        go_skillDesc.SetActive(false);
        la_skillDescTitle.Text = row.Buff_cnName;
        la_skillDecs.Text = row.Buff_cnDesc;
        UIUtil.SetTowerSkillImg(sp_skillIcon, row.DeBuff_Icon);
        // Comes last because the extras depend on towerInfo, and because it uses the rule stored
        // earlier.
        ShowElement(rule);
    }

    /// <summary>
    /// Shows the family on a card of an unseen copy of a window, whose switched-off parts have their pictures made ready too:
    /// the picture of the kind of card that the family's is not is left out.
    /// </summary>
    internal void Rehearse(TowerInfo family, int rule)
    {
        // The rule is stored first, since SetData finishes by applying the stored one.
        ShowElement(rule);
        SetData(family);
        (sp_icon.Owner.ActiveSelf ? sp_icontool : sp_icon).Enabled = false;
    }

    /// <param name="rule">Bits of <see cref="TowerItemShowRule"/>.</param>
    public void ShowElement(int rule)
    {
        // Stored before the family check, so a rule given to an empty card takes effect at its
        // first SetData.
        this.rule = rule;
        if (towerInfo is not { } info)
            return;
        go_skill.SetActive(Has(TowerItemShowRule.showskill) && info.table.DeBuff_Icon != "");
        la_desc.Owner.SetActive(Has(TowerItemShowRule.showdesc));
        go_use.SetActive(Has(TowerItemShowRule.showuse) && info.isUse && info.type <= TowerInfo.LastFightingType);
        // A family that is new and waiting to be activated is not in use yet, but it shows no lock
        // either.
        go_lock.SetActive(Has(TowerItemShowRule.showlock) && !info.isActivate && !info.IsNewActivate());
        la_name.Owner.SetActive(Has(TowerItemShowRule.showname));
        go_levelMax.SetActive(Has(TowerItemShowRule.showmax) && info.IsMaxLevel());
        isClick = Has(TowerItemShowRule.isclick);

        // Tests one bit of the mask: for a rule of 5, bit 4 gives 5 & 4 = 4 and counts as set,
        // while bit 2 gives 0.
        bool Has(int bit) => (rule & bit) != 0;
    }

    public void Refresh() => SetData(towerInfo);

    public void OnClick()
    {
        // A press does nothing unless the rule has the isclick bit and a family is set.
        if (!isClick || towerInfo is not { } info)
            return;
        AudioManager.instance.PlaySound(SoundId.Open);
        // Tools are tested first, so they open their window without any check for activation.
        if (info.type is TowerInfo.PlacingToolType or TowerInfo.BuilderType)
        {
            ToolUpLevelCtrl.Instance.Open(info);
        }
        else if (info.CanActivate())
        {
            // Activation comes before Open, so the window is filled from a family already
            // activated.
            info.Activate();
            TurretUpLevelCtrl.Instance.Open(info);
        }
        else
        {
            // The kind of buttons is chosen before the box is shown.
            MessageBoxCtrl.Instance.ShowBtnType(MessageBoxCtrl.MsgBoxType.ONLY);
            MessageBoxCtrl.Instance.ShowBox(
                Config.tips.Text(T_tips.UID.tips_turret_how_to_get), Config.tips.Text(T_tips.UID.tips_turret_source));
        }
    }

    public void OnClickSkill() => go_skillDesc.SetActive(!go_skillDesc.ActiveSelf);

    private void ShowProgress(ParsingGoods cards, bool isTop)
    {
        // At the top level there is no further cost to count, so a fixed text stands in for the
        // cards.
        la_levelSlider.Text = isTop ? "0/0" : cards.ShowText_NR();
        fullBar.SetActive(isTop);
        // Holding 3 of 4 cards gives 0.75; the cast keeps integer division from making it 0. A
        // needCount of 0 leaves the bar empty instead of dividing by zero.
        sl_level.Value = isTop ? 1 : cards.needCount > 0 ? (float)cards.HaveCount() / cards.needCount : 0;
    }
}
