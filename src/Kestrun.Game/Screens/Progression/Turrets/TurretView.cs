namespace Kestrun.Game.Screens.Progression;

/// <summary>The collection: a card for every turret family, in one group for the tools and one for each fighting kind.</summary>
public sealed class TurretView : SequencedWindow
{
    private const string Container = "go_maincontent/rt_container";
    private const float Rise = 150;
    private const int CardRule = TowerItemShowRule.isclick | TowerItemShowRule.showname | TowerItemShowRule.showlock
        | TowerItemShowRule.showuse | TowerItemShowRule.showmax;

    private readonly List<TowerItem> towerItems = [];

    /// <summary>The tools first, so that a fighting kind's number is its index.</summary>
    private readonly List<(FadeGroup Fade, SceneObject Cards)> groups = [];

    private ScrollView sc_scroll = null!;
    private ColumnLayout verticalLayoutGroup = null!;
    private SceneObject go_bg2 = null!;

    public override void OnShow()
    {
        base.OnShow();
        sc_scroll = Swap<ScrollView>("go_maincontent");
        verticalLayoutGroup = SwapVLayoutGroup(Container);
        go_bg2 = SwapChild("go_bg2");
        for (int kind = 0; kind <= TowerInfo.LastFightingType; kind++)
            groups.Add((Swap<FadeGroup>(Group(kind)), SwapChild(Cards(kind))));
        AddBtnClickListener(SwapChild("go_escbutton"), OnClick);
        AddEventListener(EventMsg.TOWERDATA_UPDATE, UpdateData);
    }

    public override void Show()
    {
        verticalLayoutGroup.Enabled = true;
        LoadItem();
        Layout.RebuildNow(verticalLayoutGroup.Owner);
        sc_scroll.VerticalPosition = 1;
        AnimationInit();
        AddAniamtion();
        quence.OnComplete(() =>
        {
            go_bg2.SetActive(false);
            verticalLayoutGroup.Enabled = true;
        });
    }

    /// <summary>
    /// Lays the cards of an opening in an unseen copy of the window, by the cards' own code, so that the renderer makes their
    /// pictures ready before the first opening: the turrets' are decoded as they are drawn, some 2.5 ms each, in the frames
    /// in which the cards fade in. The copies leave out the cards' star burst, whose emitter would take a seed as it woke.
    /// </summary>
    internal static void Rehearse(SceneObject copy)
    {
        if (CoreMgr.assetBundle.LoadGameObject(BundleName.Turret, nameof(TowerItem)) is not { } template)
            return;
        SceneObject shelf = SceneObject.CreateTemplate("Card without its burst");
        SceneObject quiet = template.Clone(shelf);
        quiet.Find(TowerItem.Burst)?.SetActive(false);
        foreach (TowerInfo family in PlayerSaveData.Instance.towerData.list)
        {
            if (copy.Find(Cards(KindOf(family))) is not { } cards)
                continue;
            TowerItem card = quiet.Clone(cards).Add<TowerItem>();
            card.OnShow();
            card.Rehearse(family, CardRule);
        }
        shelf.Destroy();
    }

    public void UpdateData(string e, object? data) => towerItems.ForEach(card => card.Refresh());

    public void OnClick(SceneObject go) => OnClose();

    /// <summary>The cards go back to the pool, so that the next opening takes them rather than copying 26 new ones.</summary>
    protected override void OnDestroying() => UIUtil.CollectObject(towerItems);

    protected override void OnDisable()
    {
        UIUtil.CollectObject(towerItems);
        base.OnDisable();
    }

    private void LoadItem()
    {
        if (towerItems.Count > 0)
            return;
        foreach (TowerInfo family in PlayerSaveData.Instance.towerData.list)
        {
            SceneObject parent = groups[KindOf(family)].Cards;
            if (TowerItem.Load(parent, this, CardRule) is not { } card)
                continue;
            card.SetData(family);
            towerItems.Add(card);
        }
    }

    /// <summary>The group of a family's card: its fighting kind, or 0 for the tools.</summary>
    private static int KindOf(TowerInfo family) => family.type is >= 1 and <= TowerInfo.LastFightingType ? family.type : 0;

    private static string Group(int kind) => kind == 0 ? $"{Container}/go_toolcontainer" : $"{Container}/go_cardcontainer{kind}";

    private static string Cards(int kind) => $"{Group(kind)}/go_content{kind + 1}";

    private void AnimationInit()
    {
        ClearAnimation();
        verticalLayoutGroup.Enabled = false;
        go_bg2.SetActive(true);
        foreach ((FadeGroup fade, _) in groups)
        {
            fade.Alpha = 0;
            fade.Owner.LocalPosition -= Vector3.UnitY * Rise;
        }
    }

    private void AddAniamtion()
    {
        for (int i = 0; i < groups.Count; i++)
            SetCard(groups[i].Fade, groups[i].Fade.Owner, 0.1f + 0.3f * i, 0.3f);
    }

    private void SetCard(FadeGroup group, SceneObject moved, float start, float speed) => quence
        .Insert(start, group.FadeTo(1, speed))
        .Insert(start, moved.MoveLocalYTo(moved.LocalPosition.Y + Rise, speed).WithEase(Ease.OutBack));
}
