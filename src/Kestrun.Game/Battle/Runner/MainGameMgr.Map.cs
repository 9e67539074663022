namespace Kestrun.Game.Battle;

// Loading a map's scene and building the battlefield on it.
public sealed partial class MainGameMgr
{
    private Camera? effectCamer;
    private Camera? playerCamer;
    private Animator? terminus;
    private DragObject? dragobj;

    /// <summary>A won level has moved to another map, which loads when the chapter map closes.</summary>
    private bool isLoadNewMpa;
    private bool hasLoadedMap;

    /// <summary>Whether the first map of this run has been built.</summary>
    private bool isCheckOffline;

    /// <summary>Between two scenes the grid is empty, and must not be saved or bought on.</summary>
    public bool isBetweenMaps { get; private set; } = true;

    public string currMapName { get; private set; } = "";

    public MapPath mapPathMgr { get; } = new();

    public MapTurret mapTurret { get; private set; } = new();

    public CellsMgr GetCellsMgr { get; private set; } = new();

    /// <summary>Loads a map scene in place of the present one.</summary>
    public void LoadSerceh(string name)
    {
        currMapName = name;
        isBetweenMaps = true;
        Scenes.Load(name);
    }

    public void CallBackSceneLoadOver(string scene)
    {
        Loger.Info($"====加载了 Scene===={scene}");

        // The last map is gone, and the loading screen hides the stall. After the first map there is little to free, and the
        // memory handed back would have to be faulted in again when the first window opens.
        if (hasLoadedMap)
            Application.ReleaseMemoryWhileLoading();
        hasLoadedMap = true;
        showMapEffectTime.Cancel();
        AddLoadMapData();
        StartStep(LoadFighting());
        SetCameValue();
    }

    /// <summary>Builds roads, slots and grid in the loaded scene, restores the turrets and queues the level's start.</summary>
    public void AddLoadMapData()
    {
        T_mapChapterNormal level = getCurrMapCfg;
        BuildRoadsAndSlots(level);
        GetCellsMgr = new CellsMgr();
        GetCellsMgr.SetCellList(RequireInScene("Cells"));
        GetCellsMgr.SetOpenCellsMode(GetUnLockOperate());
        MainFightCtrl.Instance.OpenWindow();
        terminus = RequireInScene("terminus").Get<Animator>();
        SetLigth(RequireInScene(LightPath));
        Dress(level.MapPaht);
        dragobj = Owner.GetOrAdd<DragObject>();
        CheckCacheTower();
        isBetweenMaps = false;

        // The offline window opens when loading ends, and measures the absence from the old stamp.
        if (isCheckOffline || !Player.CheckOutGame())
            Player.AddGameTimeStamp(TimeTool.GetServerTimeStamp());
        CheckGameStart();
        ReleasePopUps();
        isCheckOffline = true;
        MainFightCtrl.Instance.SetCreateValue(level.ToweCost);
        CheckShowTurretMapGuideEff();
        SetMainCarmer();
    }

    /// <summary>Shows the empty marker on exactly the unlocked slots that have no turret.</summary>
    public void CheckShowTurretMapGuideEff()
    {
        List<TurretActor> placed = GetMapTurret();
        foreach (MapTurretItem slot in mapTurret.GetTurretItem.Where(slot => !slot.GetIsLock))
            mapTurret.ShowTurretEffct(slot.index, !CheckMapHasTurret(placed, slot.index));
    }

    public void SetMainCarmer() => Camera.Main?.CullingMask = Layers.Mask(
        Layers.Default, BattleLayer.Effect, BattleLayer.Panel, BattleLayer.Water,
        BattleLayer.Floor, BattleLayer.Enemy, BattleLayer.Player);

    /// <summary>Gives the effect and player cameras the main camera's view.</summary>
    public void SetCameValue()
    {
        if (Camera.Main is not { } main)
            return;
        foreach (Camera camera in new[] { effectCamer, playerCamer }.OfType<Camera>())
        {
            camera.OrthographicSize = main.OrthographicSize;
            (camera.Owner.Position, camera.Owner.Rotation) = (main.Owner.Position, main.Owner.Rotation);
        }
    }

    /// <summary>Fills the loading screen's bar over one second, in which the windows' templates are read.</summary>
    public IEnumerator<Wait> LoadFighting()
    {
        Step templates = StartStep(UIManager.Instance.LoadTemplates());
        CoreMgr.events.DispatchEvent(EventMsg.LOADING, 20);
        yield return Wait.Seconds(0.2f);
        CoreMgr.events.DispatchEvent(EventMsg.LOADING, 40);
        yield return Wait.Seconds(0.3f);
        CoreMgr.events.DispatchEvent(EventMsg.LOADING, 80);
        yield return Wait.Seconds(0.5f);
        if (!templates.IsDone)
            yield return Wait.For(templates);

        // What the loading made and dropped, such as the baked meshes and the templates read, has been kept by the oldest
        // generation, where nothing else in a battle would collect it; the bar still hides the stall.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        CoreMgr.events.DispatchEvent(EventMsg.LOADING, 100);
    }

    public void SetInitGame() => StartStep(LoadFighting());

    public void BackHome() => StartStep(LoadFighting());

    /// <summary>Changes to the current level's map if a won level has asked for it.</summary>
    public void CheckLoadNewMap()
    {
        if (!isLoadNewMpa)
            return;
        isLoadNewMpa = false;

        // A pop-up let out now would be swept away unseen by the new map's battle screen.
        WindowsQueue.Instance.prohibitDequeue = true;
        dragobj?.Cancel();
        FinishAutoMerge();
        GetCellsMgr.ClearTurrets();
        skillEffects.Clear();
        CheckCache();
        GCClear();
        LoadSerceh(getCurrMapCfg.Map);
        clearCacheCd = false;
    }

    private static void ReleasePopUps()
    {
        WindowsQueue.Instance.prohibitDequeue = false;
        if (UIManager.Instance.GetIsMainShow())
            WindowsQueue.Instance.Dequeue();
    }

    private static SceneObject RequireInScene(string path) =>
        Scenes.Find(path) ?? throw new InvalidOperationException($"The scene '{Scenes.CurrentName}' has no '{path}'.");

    private void BuildRoadsAndSlots(T_mapChapterNormal level)
    {
        int layout = level.MapPaht;
        SceneObject? Build(string asset) => CoreMgr.assetBundle.LoadGameObject($"{BundleName.MapPrefix}{layout}", asset)?.Clone();
        SceneObject? BuildBranch(int branch) => branch > 0 ? Build($"MapPath{layout}_{branch}") : null;

        mapPathMgr.SetPath(Build($"MapPath{layout}"));
        mapPathMgr.SetPath2(BuildBranch(level.MapPaht2));
        mapPathMgr.SetPath3(BuildBranch(level.MapFly));

        mapTurret = new MapTurret();
        if (Build($"MapTurret{layout}") is { } slots)
            mapTurret.SetTurret(slots);
        mapTurret.SetUnLockItem(level.TowerUnlock);
        Build($"MapPlane{layout}");
    }
}
