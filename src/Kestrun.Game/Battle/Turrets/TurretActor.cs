namespace Kestrun.Game.Battle;

/// <summary>A turret in play: one of the player's, made from a family at a merge level, or a weapon built into the map.</summary>
public sealed partial class TurretActor : AnimaAdapter
{
    /// <summary>The tag by which a drag recognises a turret.</summary>
    public const string Tag = "Player";

    private readonly ActorStateTable _actorState = new();
    private Dictionary<TowerAttributeType, int> towerAttData = [];
    private FlowTurretLevel? levelPanel;
    private bool _isFighting;
    private bool _isReday;

    /// <summary>The family it was made from; none for a built-in turret.</summary>
    public TowerInfo? getTowerInfo { get; private set; }

    public T_tower getTurretCfg { get; private set; } = null!;

    public T_tower getTowerdt => getTurretCfg;

    public int getTurretType => getTurretCfg.Science_type;

    /// <summary>The merge level.</summary>
    public int getNowLevel { get; private set; } = 1;

    /// <summary>The family's star level as last applied.</summary>
    public int getNowStrar { get; private set; }

    /// <summary>Built into the map: it neither turns nor chooses its own target.</summary>
    public bool isSuperTower { get; private set; }

    public ActorStateType? State => _actorState.Current?.StateType;

    /// <summary>Takes a family's model from the pool and sets it up, not yet placed. None when the model is missing.</summary>
    public static TurretActor? Create(TowerInfo record, int level, T_tower_shadow? shadow, Vector3 position, Quaternion rotation)
    {
        if (shadow is null
            || GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.Turret, shadow.ModelName) is not { } model)
        {
            Loger.Error($"===CreateTurret ab 空=====tab.table:{record.table.Id}");
            return null;
        }
        (model.Position, model.Rotation, model.Tag) = (position, rotation, Tag);
        TurretActor turret = model.GetOrAdd<TurretActor>();
        MyUtil.SetLayerMask(model, BattleLayer.Player);
        turret.SetTowerInfo(record);
        turret.SetData(record.table, level, isSuperTower: false);
        return turret;
    }

    public void SetTowerInfo(TowerInfo info)
    {
        getTowerInfo = info;
        getNowStrar = info.level;
        towerAttData = info.GetTowerStarAttribute();
        string suffix = $"_{info.table.Id}";
        if (!Owner.Name.EndsWith(suffix, StringComparison.Ordinal))
            Owner.Name += suffix;
    }

    public void CheckUpInfoData(TowerInfo info)
    {
        SetTowerInfo(info);
        getTurretCfg = info.table;
    }

    /// <summary>Reads the family's row and star attributes again.</summary>
    public void CheckStarAttribute()
    {
        if (getTowerInfo is null)
            return;
        getTurretCfg = getTowerInfo.table;
        towerAttData = getTowerInfo.GetTowerStarAttribute();
    }

    public void SetUpStart() => getNowStrar = getTowerInfo!.level;

    public void SetData(T_tower info, int level, bool isSuperTower)
    {
        getTurretCfg = info;
        TakeLevel(level);
        Owner.LocalScale = Vector3.One;
        AddFileMinigunEffect();
        this.isSuperTower = isSuperTower;
        if (isSuperTower)
            (_isReday, _isFighting, posType) = (true, true, PosType.Map);
        CheckEffOut();
        SetShader(Owner.Position.Y);
    }

    /// <summary>Gives the turret its floating level label.</summary>
    public void SetLevelPanel(int level)
    {
        levelPanel ??= MainGameMgr.instance.AddTurretLevelPanel(Owner);
        getNowLevel = level;
        levelPanel?.SetValue(level);
        levelPanel?.Owner.SetActive(true);
    }

    /// <summary>Equal types and levels merge, as long as there is a next level. Quality and stars do not matter.</summary>
    public bool CanMergeWith(TurretActor other) =>
        other != this
        && other.getTurretType == getTurretType
        && other.getNowLevel == getNowLevel
        && Config.towerUpgrade.itemData.ContainsKey(getNowLevel + 1);

    /// <summary>Rises one merge level, as the survivor of a merge.</summary>
    public void SetUpLevel()
    {
        SetUpLevel(getNowLevel + 1);
        _isFighting = false;
        SetShader(Owner.Position.Y);
        Loger.Log($"=====SetUpLevel======{getNowLevel}");
    }

    public void SetUpLevel(int levle)
    {
        TakeLevel(levle);
        levelPanel?.SetValue(levle);
        ShowUpgradeEffect();
    }

    /// <summary>A turret on a slot looks for targets only while it is ready.</summary>
    public void SetReady(bool ready) => _isReday = ready;

    /// <summary>The turret's states advance only while it is fighting.</summary>
    public void SetFighting(bool fighting) => _isFighting = fighting;

    public void ChangeSkill(ActorStateType type, string playName = "") => _actorState.Change(type, playName);

    /// <summary>Turns toward the road's start as a wave begins.</summary>
    public void Look()
    {
        _isReday = false;
        ChangeSkill(ActorStateType.LOOK);
    }

    public void SetPause()
    {
        _isFighting = false;
        ChangeSkill(ActorStateType.IDLE);
    }

    public void SetContinue() => _isFighting = true;

    protected override void OnWake()
    {
        port = Owner.Find("turret/muzzle") ?? Owner;
        InitAnima(Owner);
        InitActor();
    }

    protected override void Start()
    {
        if (Owner.Children.ElementAtOrDefault(1) is { } model)
        {
            ChangP1(model);
            ChangP2(model);
        }
        Owner.Get<BoxCollider>()?.Size = new Vector3(8, 5, 8);
    }

    protected override void Update()
    {
        if (MainGameMgr.instance.isGameStop)
        {
            ChangeSkill(ActorStateType.IDLE);
            return;
        }
        if (!_isFighting)
            return;
        _actorState.Current?.Update(Time.Delta);
        if (posType == PosType.Map && _isReday)
            WatchForTargets();
    }

    protected override void OnDisable()
    {
        levelPanel?.Owner.SetActive(false);
        levelPanel = null;
        getNowLevel = 1;
        getTarget = null;
        CheckEffOut();
        ShowIsCompTipsEffect(false);
        EndMoves();
    }

    private void InitActor() => _actorState.Register(
        new TurretIdle(this), new TurretLook(this), new TurretAtkLook(this),
        new TurretAtk(this), new TurretBirth(this), new TurretFall(this));

    private void TakeLevel(int level)
    {
        getNowLevel = level;
        GetUpgradeHurt = Config.towerUpgrade[level].MagnificationTimes;
    }
}
