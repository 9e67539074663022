namespace Kestrun.Game.Framework;

/// <summary>Opens, reuses and closes the windows by the rules of their rows in the window table.</summary>
public sealed class UIManager : Component
{
    /// <summary>A window of this type is only ever hidden, and nothing pushes it aside.</summary>
    private const int PermanentType = 0;

    /// <summary>A window of this type pushes nothing aside.</summary>
    private const int StackedType = 2;

    private const int TipsType = 3;
    private const int ShortestClassName = 4;
    private const int SceneryFrames = 3;

    private static readonly ILookup<string, Type> ViewClasses = typeof(UIManager).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(UIBaseWindow)))
        .ToLookup(type => type.Name);

    /// <summary>The windows that the battle screen's buttons open.</summary>
    private static readonly T_UIItem.UID[] BattleWindows =
    [
        T_UIItem.UID.TURRET_VIEW, T_UIItem.UID.SHOP_VIEW, T_UIItem.UID.TECHNOLOGYSHOW_VIEW, T_UIItem.UID.MAP_VIEW,
        T_UIItem.UID.SIGNIN_VIEW, T_UIItem.UID.MISSION_VIEW, T_UIItem.UID.RANK_VIEW, T_UIItem.UID.LLIBRARY_VIEW,
        T_UIItem.UID.OPTION_VIEW, T_UIItem.UID.DOUBLEATTACT_VIEW, T_UIItem.UID.DOUBLEGOLD_VIEW, T_UIItem.UID.SKILL_VIEW,
    ];

    /// <summary>
    /// Those of them that cover the whole screen. Such a window is drawn in the frame in which it opens, at its animations'
    /// first pose, which its copy shows too. Any other is first drawn in the frame after, when its animations have begun: its
    /// copy shows them at their end, as all its later frames show it.
    /// </summary>
    private static readonly T_UIItem.UID[] ScreenWindows =
        [T_UIItem.UID.TURRET_VIEW, T_UIItem.UID.SHOP_VIEW, T_UIItem.UID.TECHNOLOGYSHOW_VIEW, T_UIItem.UID.MAP_VIEW];

    /// <summary>The templates of the items that those windows fill themselves with, by bundle.</summary>
    private static readonly (string Bundle, string Name)[] BattleItems =
    [
        (BundleName.Turret, nameof(TowerItem)), (BundleName.MainFight, nameof(MissionItem)),
        (BundleName.Technology, "TechnologyDescItem"),
    ];

    /// <summary>
    /// How those windows' unseen copies are filled with what their openings put in them, where that is decoded as it is drawn.
    /// </summary>
    private static readonly Dictionary<T_UIItem.UID, Action<SceneObject>> Fillings = new()
    {
        [T_UIItem.UID.LLIBRARY_VIEW] = LlibraryView.Rehearse,
        [T_UIItem.UID.TURRET_VIEW] = TurretView.Rehearse,
        [T_UIItem.UID.SIGNIN_VIEW] = SigninView.Rehearse,
        [T_UIItem.UID.SHOP_VIEW] = ShopView.Rehearse,
        [T_UIItem.UID.MISSION_VIEW] = MissionView.Rehearse,
    };

    private readonly List<UIBaseWindow> windows = [];
    private bool templatesLoaded;

    public static UIManager Instance => Runtime.Current.Require<UIManager>();

    public SceneObject canvas =>
        field ??= Scenes.Find("Canvas") ?? throw new InvalidOperationException("The scene has no 'Canvas'.");

    /// <summary>The windows that exist, shown or hidden, oldest first.</summary>
    public IReadOnlyList<UIBaseWindow> UIList
    {
        get
        {
            windows.RemoveAll(static window => window.IsDestroyed);
            return windows;
        }
    }

    /// <summary>The type of the window that was made last.</summary>
    public int UIType { get; private set; } = 1;

    /// <summary>The layer for <see cref="UIType"/>.</summary>
    public SceneObject Parent => LayerFor(UIType);

    /// <summary>The lowest layer of windows, with the battle screen.</summary>
    public SceneObject GetChildLayer => field ??= Layer("ChildUI");

    public SceneObject GetMainLayer => field ??= Layer("MainUI");

    public SceneObject GetTipsLayer => field ??= Layer("TipsLayer");

    /// <summary>The battle's floating labels that a pause hides, below the battle screen and all windows.</summary>
    public SceneObject GetHpTips => field ??= Layer("HpTips");

    /// <summary>The monsters' bars, under their damage numbers.</summary>
    public SceneObject GetHpBars => field ??= Layer("HpTips/Bars");

    /// <summary>The damage numbers, under the turrets' badges.</summary>
    public SceneObject GetHurtNumbers => field ??= Layer("HpTips/Numbers");

    /// <summary>The turrets' badges and stars: over the world and its numbers, under the battle screen.</summary>
    public SceneObject GetMarks => field ??= Layer("Marks");

    /// <summary>Opens a window, or brings it to the front. <paramref name="func"/> gets its view before that is shown.</summary>
    public void OpenPanel(T_UIItem.UID id, Action<object>? func = null)
    {
        if (Config.UIItem.GetData(id) is not { } row)
            return;
        if (row.IsShowBlue)
            CameraController.instance.SetShowBlueEffect(true);
        try
        {
            Open(row, func);
        }
        finally
        {
            if (row.IsShowBlue && !GetIsShow(id))
                CameraController.instance.SetShowBlueEffect(false);
        }
    }

    /// <summary>The manager's share of <see cref="UIBaseWindow.OnClose"/>, which is how a window is closed.</summary>
    public void Close(UIBaseWindow view)
    {
        if (view.UIData is null)
            return;
        if (view.UIData.Type == PermanentType)
        {
            view.SetShow(false);
            return;
        }
        RemoveUI(view);
        CoreMgr.events.DispatchEvent(EventMsg.UI_CLOSE, view);
    }

    /// <summary>
    /// Pushes a window aside: hides or destroys it, without <c>UI_CLOSE</c> and without moving the pop-up queue.
    /// </summary>
    public void RemoveUI(UIBaseWindow view)
    {
        if (view.UIData.Type == PermanentType)
            return;
        if (view.UIData.ClearLevel != 0)
        {
            view.SetShow(false);
            return;
        }
        windows.Remove(view);
        view.EndPause();
        view.Destroy();
        // A window that holds the battle made much that is now unreachable: collected now, it costs little, and the next
        // window's opening is spared a collection that would copy all of that window instead.
        if (view.UIData.IsShowBlue)
            Application.CollectYoungAtEndOfFrame();
    }

    /// <summary>Pushes all other windows aside, unless this one stacks.</summary>
    public void RemoveOrderUI(UIBaseWindow showView)
    {
        if (showView.UIData.Type != StackedType)
            RemoveAllBut(showView);
    }

    public void RemoveAll() => RemoveAllBut(null);

    public UIBaseWindow? GetUI(T_UIItem.UID id)
    {
        foreach (UIBaseWindow window in windows)
        {
            if (window.UIData.Uid == id && window.IsAlive())
                return window;
        }
        return null;
    }

    public bool GetIsShow(T_UIItem.UID id) => GetUI(id) is { isShow: true };

    /// <summary>Whether nothing is shown but the battle screen and toasts.</summary>
    public bool GetIsMainShow() => !windows.Exists(static window => window is { IsDestroyed: false, isShow: true }
        && window.UIData.Uid is not (T_UIItem.UID.MAINFIGHT_VIEW or T_UIItem.UID.TIPS_LOG_VIEW));

    /// <summary>Whether no shown window keeps the battle paused.</summary>
    public bool GetBlueNeedClose() =>
        !windows.Exists(static window => window is { IsDestroyed: false, isShow: true, UIData.IsShowBlue: true });

    /// <summary>
    /// Lets the world under a window that holds the battle be shown as it was last drawn, since nothing in it moves. The guide is
    /// not such a window: its steps have turrets dragged and merged in the world. Nor is anything under the loading screen,
    /// where holding the first picture of a map put the painting of its scenery among the other work of loading, and the
    /// game kept some twenty megabytes more from then on.
    /// </summary>
    protected override void LateUpdate() => Camera.WorldIsStill = !LoadingUI.IsCovering && windows.Exists(static window =>
        window is { IsDestroyed: false, isShow: true, UIData: { IsShowBlue: true, Uid: not T_UIItem.UID.GUIDE_VIEW } });

    /// <summary>Notes that a window's object is gone, by whatever means.</summary>
    internal void Forget(UIBaseWindow view) => windows.Remove(view);

    private void Open(T_UIItem row, Action<object>? receive)
    {
        UIBaseWindow? existing = GetUI(row.Uid);
        if ((existing ?? Create(row)) is not { } view)
            return;
        view.Owner.MoveToLast();
        receive?.Invoke(view);
        view.SetShow(true);
        // A window that holds the battle is drawn from the frame after: the frame in which it opens draws the battle once more,
        // to hold its picture, and the window is drawn over that picture.
        if (row is { IsShowBlue: true, Uid: not T_UIItem.UID.GUIDE_VIEW })
            view.Owner.GetOrAdd<Entrance>().Enter();

        if (existing is not null)
            RemoveOrderUI(view);
        CoreMgr.events.DispatchEvent(EventMsg.UI_OPEN, view);
        if (existing is null)
        {
            windows.Add(view);
            RemoveOrderUI(view);
        }
    }

    /// <summary>
    /// Reads every window's template from its bundle, one a frame, so that no window's first opening waits for that; the
    /// templates stay loaded, so this is done once. In the same frames it lays out, unseen, a copy of each window that the
    /// battle screen opens, so that the renderer has their pictures ready before they open. A new map lets go of those
    /// pictures, to paint its scenery in their room, and its loading makes them again, one window a frame.
    /// </summary>
    public IEnumerator<Wait> LoadTemplates()
    {
        // Past the frame that paints a new map's scenery.
        for (int frame = 0; frame < SceneryFrames; frame++)
            yield return Wait.NextFrame;
        SceneObject? copy = null;
        foreach (T_UIItem row in Config.UIItem.itemData.Values.Where(row => row.Res.Length > 0))
        {
            bool rehearsed = BattleWindows.Contains(row.Uid);
            if (templatesLoaded && !rehearsed)
                continue;
            if (Template(row) is { } template && rehearsed)
            {
                copy = Rehearse(template, LayerFor(row.Type), row.Clazz);
                Fillings.GetValueOrDefault(row.Uid)?.Invoke(copy);
                if (!ScreenWindows.Contains(row.Uid))
                    copy.GetAllInChildren<ClipDriver>().ForEach(driver => driver.Settle());
            }
            yield return Wait.NextFrame;
            copy?.Destroy();
            copy = null;
        }
        if (!templatesLoaded)
        {
            // The items' templates are read from their bundles here rather than in their window's first frame, and copied
            // once into a template that never wakes, to run the code of a first copy without waking anything: an emitter that
            // woke would take a seed. Their pictures depend on what the window puts in them: those of the turret cards are
            // made ahead with the turret screen's filled copy.
            SceneObject shelf = SceneObject.CreateTemplate("Items copied ahead");
            foreach ((string bundle, string name) in BattleItems)
                CoreMgr.assetBundle.LoadGameObject(bundle, name)?.Clone(shelf);
            shelf.Destroy();

            // Code that the runtime compiles at its first run, run here once rather than in a window's first frame.
            _ = RankData.Parse(RankData.Sample);
            _ = TechnologyShowViewPrefab.Bonuses(Config.science.itemData.Values);
            FirstOpenings.Prepare(Config.UIItem.itemData.Values.Where(row => BattleWindows.Contains(row.Uid))
                .Select(row => BundleName.WindowPrefix + row.Assetbundle));
            yield return Wait.NextFrame;
        }
        templatesLoaded = true;
    }

    /// <summary>A copy of a window's template, laid out on its layer as the window would be, but neither drawn nor hit.</summary>
    private static SceneObject Rehearse(SceneObject template, SceneObject layer, string name)
    {
        SceneObject copy = template.Clone(layer);
        copy.Name = "Rehearsal of " + name;
        copy.Add<Rehearsal>();
        Placement placement = Placement.Of(copy);
        (placement.AnchorMin, placement.AnchorMax, placement.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        (copy.Offset, copy.LocalScale) = (Vector3.Zero, Vector3.One);
        return copy;
    }

    private static SceneObject? Template(T_UIItem row) =>
        CoreMgr.assetBundle.LoadGameObject(BundleName.WindowPrefix + row.Assetbundle, row.Res.Replace(row.Assetbundle + "/", ""));

    private UIBaseWindow? Create(T_UIItem row)
    {
        if (Template(row) is not { } template)
            return null;

        // The class is looked up first: a copy without a view would cover the screen, and nothing could close it.
        if (ViewClasses[row.Clazz].FirstOrDefault() is not { } viewClass)
        {
            Loger.Error(row.Clazz.Length < ShortestClassName
                ? "生成的预制体绑定的类名是空的"
                : "uiClazz 找不到对应的CLASS 类=" + row.Clazz);
            return null;
        }

        UIType = row.Type;
        SceneObject instance = template.Clone(Parent);
        instance.Name = row.Clazz;

        // What the window's code fills in, which its unseen copy lacks, is then ready at its next opening.
        if (BattleWindows.Contains(row.Uid))
            instance.Add<KeptPictures>();
        var view = (UIBaseWindow)instance.Add(viewClass);
        view.UIData = row;
        view.InitPosition();
        view.OnShow();
        return view;
    }

    private void RemoveAllBut(UIBaseWindow? kept)
    {
        // A window's close action may open or close others, so the walk is over a copy.
        foreach (UIBaseWindow window in UIList.Reverse().ToArray())
        {
            if (window != kept && window.IsAlive())
                RemoveUI(window);
        }
    }

    private SceneObject LayerFor(int type) => type switch
    {
        TipsType => GetTipsLayer,
        StackedType => GetMainLayer,
        _ => GetChildLayer,
    };

    private SceneObject Layer(string name) =>
        canvas.Find(name) ?? throw new InvalidOperationException($"The canvas has no '{name}'.");
}
