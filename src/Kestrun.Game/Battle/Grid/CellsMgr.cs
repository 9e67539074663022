namespace Kestrun.Game.Battle;

/// <summary>The merge grid of one loaded map: its cells, its bin, and every turret in play, parked or on a slot.</summary>
public sealed partial class CellsMgr
{
    public const int CellCount = 14;

    private readonly List<CellsMode> cellmodes = [];
    private readonly List<TurretActor> turrets = [];
    private readonly List<TurretActor> cellsTurret = [];

    public DestroyCellMode GetDelCellMode { get; private set; } = null!;

    public IReadOnlyList<TurretActor> getTurrest => turrets;

    /// <summary>The first open cell without a turret, as of the last <see cref="CheckUpUser"/>.</summary>
    public CellsMode? FirstFreeCell => cellmodes.Find(cell => cell.IsFree);

    /// <summary>The key of a turret's model row.</summary>
    public static T_tower_shadow.MODELID GetModeKey(T_tower.MODELID model) =>
        Enum.TryParse(Enum.GetName(model), out T_tower_shadow.MODELID key) ? key : T_tower_shadow.MODELID.NONE;

    /// <summary>The screen area from the middles of the outer cells to that of the bin; empty before a map.</summary>
    public Rect ScreenArea()
    {
        if (Camera.Main is not { } camera || cellmodes.Count == 0)
            return default;
        Vector2 bin = camera.WorldToScreen(GetDelCellMode.Owner.Position).XY();
        var (min, max) = (bin, bin);
        foreach (CellsMode cell in cellmodes)
        {
            Vector2 point = camera.WorldToScreen(cell.Owner.Position).XY();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return new Rect(min, max);
    }

    /// <summary>Takes the object's first children as the cells, all locked, and the one after them as the bin.</summary>
    public void SetCellList(SceneObject cells)
    {
        for (int i = 0; i < CellCount; i++)
        {
            CellsMode cell = cells.Children[i].Add<CellsMode>();
            cellmodes.Add(cell);
            cell.SetLock();
            cell.index = i;
        }
        GetDelCellMode = cells.Children[CellCount].Add<DestroyCellMode>();
        MyUtil.SetLayerMask(cells, BattleLayer.Panel);
    }

    /// <summary>Opens the first <paramref name="top"/> cells. No cell is ever locked again.</summary>
    public void SetOpenCellsMode(int top)
    {
        foreach (CellsMode cell in cellmodes.Take(top))
            cell.SetUnLock();
    }

    /// <summary>Opens the first cell.</summary>
    public void SetUnlockModes() => SetOpenCellsMode(1);

    public void SetCellModeBoxY(float y)
    {
        cellmodes.ForEach(cell => cell.SetCenter(y));
        GetDelCellMode.SetBoxCentY(y);
    }

    public void SetCellModeBoxSize(float x, float y, float z) => cellmodes.ForEach(cell => cell.SetCenteSize(x, y, z));

    /// <summary>Works out again which open cells are occupied.</summary>
    public void CheckUpUser()
    {
        foreach (CellsMode cell in cellmodes)
        {
            if (!cell.isLock)
                cell.isUser = CheckUser(cell.index);
        }
    }

    public bool CheckUser(int cell) => GetCellModeTurret(cell) is not null;

    public bool CheckCreateFull() => FirstFreeCell is null;

    /// <summary>Puts a new turret on the first free cell; false when there is none or the model is missing.</summary>
    public bool CreateTurret(TowerInfo record, int level)
    {
        if (FirstFreeCell?.CreateTurret(record, level, ModelOf(record.table)) is not { } turret)
            return false;
        turrets.Add(turret);
        return true;
    }

    /// <summary>Makes a turret that the caller places and then lists with <see cref="CreateCachTurret"/>.</summary>
    public TurretActor? CreateTurret2(TowerInfo record, int level)
    {
        if (Config.tower.GetData(record.id, record.level) is not { } row)
        {
            Loger.Log($"==表结构读取失败=={record.type}");
            return null;
        }
        TurretActor? turret = TurretActor.Create(record, level, ModelOf(row), Vector3.Zero, cellmodes[0].Owner.Rotation);
        turret?.SetLevelPanel(level);
        return turret;
    }

    public void CreateCachTurret(TurretActor turret) => turrets.Add(turret);

    /// <summary>Sells a turret: it leaves the grid and shrinks into the bin.</summary>
    public void RemoveTurret(TurretActor turret)
    {
        if (turret.isCellsCtr)
            RemoveSelTurret(turret.getPosIndex);
        RemoveSelTurret(turret);
        turret.Dele();
        OpenDestroy();
    }

    /// <summary>Takes a turret off the list and does nothing else.</summary>
    public void RemoveSelTurret(TurretActor turret) => turrets.Remove(turret);

    /// <summary>Marks a cell as free.</summary>
    public void RemoveSelTurret(int cell) => cellmodes[cell].isUser = false;

    public CellsMode GetSelCells(int cell) => cellmodes[cell];

    public TurretActor? GetCellModeTurret(int cell) => TurretAt(PosType.Cells, cell);

    public TurretActor? CheckTurretHasMap(int slot) => TurretAt(PosType.Map, slot);

    /// <summary>The parked turrets, in a list that the next call refills.</summary>
    public List<TurretActor> GetCellsTurret()
    {
        cellsTurret.Clear();
        foreach (TurretActor turret in turrets)
        {
            if (turret.isCellsCtr)
                cellsTurret.Add(turret);
        }
        return cellsTurret;
    }

    public List<TurretActor> GetMapTurret() => turrets.FindAll(turret => turret.posType == PosType.Map);

    /// <summary>Sends every turret back to the pool.</summary>
    public void ClearTurrets()
    {
        turrets.ForEach(turret => turret.UpGrade());
        turrets.Clear();
    }

    public void SetTurretLook() => GetMapTurret().ForEach(turret => turret.Look());

    public void SetPause() => turrets.ForEach(turret => turret.SetPause());

    public void SetContinue() => turrets.ForEach(turret => turret.SetContinue());

    /// <summary>The turrets in their saved form.</summary>
    public List<TowerData> getTowerData() =>
    [
        .. turrets.Where(turret => turret.posType != PosType.No).Select(turret => new TowerData
        {
            towerId = turret.getTowerInfo!.id,
            index = turret.getPosIndex,
            level = turret.getNowLevel,
            postype = turret.getPostType,
            towerLevel = turret.getTurretCfg.Lv_star,
            towerType = turret.getTurretCfg.TypeID,
        }),
    ];

    public int CheckTurretCount() => turrets.Count;

    private static T_tower_shadow? ModelOf(T_tower row) => Config.tower_shadow.GetData(GetModeKey(row.ModelId));

    private TurretActor? TurretAt(PosType place, int index)
    {
        foreach (TurretActor turret in turrets)
        {
            if (turret.posType == place && turret.getPosIndex == index)
                return turret;
        }
        return null;
    }
}
