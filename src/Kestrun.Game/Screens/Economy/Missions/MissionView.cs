namespace Kestrun.Game.Screens.Economy;

public sealed class MissionCtrl() : WindowCtrl<MissionCtrl, MissionView>(T_UIItem.UID.MISSION_VIEW);

/// <summary>The daily missions and the achievements, side by side.</summary>
public sealed class MissionView : UIBaseWindow
{
    private const int DailyKind = 1;
    private const int AchievementKind = 2;
    private const string DailyColumn = "Body/dailymissionObject/";
    private const string AchievementColumn = "Body/achievementmissionObject/";
    private const string DailyList = DailyColumn + "go_content1";
    private const string AchievementList = AchievementColumn + "go_content2";
    private const float Rise = 150;
    private const float RiseSeconds = 0.3f;

    private static readonly (int Kind, string List)[] Lists = [(DailyKind, DailyList), (AchievementKind, AchievementList)];

    private readonly List<MissionItem> missionItems1 = [];
    private readonly List<MissionItem> missionItems2 = [];
    private SceneObject go_container1 = null!;
    private SceneObject go_container2 = null!;
    private SceneObject go_claimButton = null!;
    private SceneObject go_claimButton2 = null!;
    private ScrollView sc_scroll1 = null!;
    private ScrollView sc_scroll2 = null!;

    /// <summary>The titles and lists, in the order in which they rise into place.</summary>
    private FadeGroup[] groups = [];

    /// <summary>Where each of <see cref="groups"/> stands in the template.</summary>
    private Vector3[] positions = null!;
    private Sequence? quence;

    private static ModuleInfoList<DailyInfo> Missions => PlayerSaveData.Instance.dailyData;

    public override void OnShow()
    {
        base.OnShow();
        sc_scroll1 = Swap<ScrollView>(DailyList);
        sc_scroll2 = Swap<ScrollView>(AchievementList);
        (go_container1, go_container2) = (sc_scroll1.Content.Owner, sc_scroll2.Content.Owner);
        go_claimButton = SwapChild("Body/go_claimButton");
        go_claimButton2 = SwapChild("Body/go_claimButton2");
        groups =
        [
            Swap<FadeGroup>(DailyColumn + "go_title1"), sc_scroll1.Owner.Require<FadeGroup>(),
            Swap<FadeGroup>(AchievementColumn + "go_title2"), sc_scroll2.Owner.Require<FadeGroup>(),
        ];
        positions = new Vector3[groups.Length];
        for (int i = 0; i < groups.Length; i++)
            positions[i] = groups[i].Owner.LocalPosition;

        AddEventListener(EventMsg.DAILYDATA_UPDATE, (_, _) => UpdateData());
        AddBtnClickListener(SwapChild("go_escButton"), _ => CloseWithSound());
        AddBtnClickListener(go_claimButton, _ => OnClick2());
    }

    public override void Show()
    {
        base.Show();
        UpdateData();
        sc_scroll1.VerticalPosition = sc_scroll2.VerticalPosition = 1;
        AnimationInit();
        AddAnimation();
    }

    public void UpdateData()
    {
        if (!Owner.ActiveInHierarchy)
            return;
        Fill(DailyKind, missionItems1, go_container1);
        Fill(AchievementKind, missionItems2, go_container2);
        if (quence is not { IsActive: true })
            ShowBtn();
    }

    /// <summary>Claims all that can be claimed, and shows the sum as one reward.</summary>
    public void OnClick2()
    {
        ItemData? total = null;
        foreach (DailyInfo mission in Missions.list)
        {
            if (MissionItem.Claim(mission) is not { } reward)
                continue;
            total?.count += reward.count;
            total ??= reward;
        }
        if (total is not null)
            TechnologyResolveResultCtrl.Instance.ShowData(total);
        Missions.Save();
    }

    /// <summary>The rows go back to the pool, so that the next opening takes them rather than copying new ones.</summary>
    protected override void OnDestroying()
    {
        UIUtil.CollectObject(missionItems1);
        UIUtil.CollectObject(missionItems2);
    }

    protected override void OnDisable()
    {
        quence?.Kill();
        quence = null;
        UIUtil.CollectObject(missionItems1);
        UIUtil.CollectObject(missionItems2);
        base.OnDisable();
    }

    /// <summary>
    /// Lays the rows of an opening in an unseen copy of the window, by the rows' own code, so that the renderer makes their
    /// pictures and glyphs ready before the first opening: they were made in the frame in which the first list fades in,
    /// some 4 ms. Nothing is claimed or saved.
    /// </summary>
    internal static void Rehearse(SceneObject copy)
    {
        if (CoreMgr.assetBundle.LoadGameObject(BundleName.MainFight, nameof(MissionItem)) is not { } template)
            return;
        foreach ((int kind, string list) in Lists)
        {
            if (copy.Find(list)?.Get<ScrollView>() is not { } scroll)
                continue;
            foreach (DailyInfo mission in Sorted(kind))
            {
                MissionItem row = template.Clone(scroll.Content.Owner).Add<MissionItem>();
                row.OnShow();
                row.SetData(mission);
            }
        }
    }

    private void Fill(int kind, List<MissionItem> items, SceneObject container) =>
        UIUtil.CreateObjectPool(Sorted(kind), items, container, nameof(MissionItem), BundleName.MainFight, this);

    /// <summary>The missions of a kind, the furthest along first, ties in the table's order.</summary>
    private static List<DailyInfo> Sorted(int kind)
    {
        // Sorted by hand, since the library's ordering by a number is code that the runtime compiles, and did so in the
        // window's first frame.
        List<DailyInfo> missions = Missions.Filtration(DailyInfo.TabFilter, kind);
        for (int i = 1; i < missions.Count; i++)
        {
            for (int j = i; j > 0 && missions[j - 1].GetState2().CompareTo(missions[j].GetState2()) < 0; j--)
                (missions[j - 1], missions[j]) = (missions[j], missions[j - 1]);
        }
        return missions;
    }

    private void ShowBtn()
    {
        bool canClaim = Missions.list.Exists(mission => mission.GetStatus() == DailyInfo.Claimable);
        go_claimButton.SetActive(canClaim);
        go_claimButton2.SetActive(!canClaim);
    }

    private void AnimationInit()
    {
        for (int i = 0; i < groups.Length; i++)
        {
            groups[i].Alpha = 0;
            groups[i].Owner.LocalPosition = positions[i] - Vector3.UnitY * Rise;
        }
        go_claimButton.SetActive(false);
        go_claimButton2.SetActive(false);
    }

    private void AddAnimation()
    {
        quence?.Kill();
        quence = new Sequence(Owner);
        for (int i = 0; i < groups.Length; i++)
        {
            float start = 0.1f + i * RiseSeconds;
            quence.Insert(start, groups[i].FadeTo(1, RiseSeconds));
            quence.Insert(start, groups[i].Owner.MoveLocalYTo(positions[i].Y, RiseSeconds).WithEase(Ease.OutBack));
        }
        quence.OnComplete(ShowBtn);
    }
}
