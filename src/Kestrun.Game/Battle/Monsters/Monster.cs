namespace Kestrun.Game.Battle;

/// <summary>A pooled monster of the wave. It walks its road until it is killed or reaches the base.</summary>
public sealed partial class Monster : AnimaAdapter
{
    /// <summary>The <c>RoleType</c> of an ordinary monster.</summary>
    public const int SmallRole = 2;

    /// <summary>The <c>RoleType</c> of a boss.</summary>
    public const int BossRole = 3;

    private const float NoShadowHeight = 100;
    private const float RunVolume = 0.05f;

    private readonly ActorStateTable _actorState = new();
    private readonly SoundChannel sound = new();
    private readonly SoundChannel runSource = new();
    private List<SceneObject> paths = [];
    private int roadType = 1;
    private SceneObject mode = null!;
    private Flinch flinch = null!;
    private List<MeshRenderer>? skinneds;

    public T_monster getData { get; private set; } = null!;

    /// <summary>Its place in the wave.</summary>
    public int getIndex { get; private set; }

    /// <summary>Where shots aim.</summary>
    public SceneObject hitTrans { get; private set; } = null!;

    /// <summary>The index of the waypoint it walks to; -1 before it starts.</summary>
    public int getNextPath { get; private set; } = -1;

    /// <summary>A stopped monster neither walks nor takes damage.</summary>
    public bool IsStop { get; private set; }

    public void SetData(T_monster row, int index)
    {
        getData = row;
        getIndex = index;
        T_mapChapterNormal level = MainGameMgr.instance.getCurrMapCfg;
        SetHitPoints(level);
        SetFlowHpPanel();
        PlaySound(row.BirthSound);

        float ground = row.ShadowDisList.ElementAtOrDefault(level.MapPaht - 1);
        if (ground < NoShadowHeight)
            SetShader(ground);
    }

    public void SetMoverPath(List<SceneObject> waypoints, int road) => (paths, roadType) = (waypoints, road);

    /// <summary>Starts walking from the first waypoint.</summary>
    public void PlayRun()
    {
        IsStop = false;
        getNextPath = -1;
        ChangeSkill(ActorStateType.MOVE);
    }

    public void ChangeSkill(ActorStateType type, string playName = "") => _actorState.Change(type, playName);

    /// <summary>The number of waypoints of its road.</summary>
    public int CheckPathTop() => paths.Count;

    public SceneObject? GetNextPath(int index) => paths.ElementAtOrDefault(index);

    /// <summary>Moves on to the next waypoint. Past the last one there is none, and the level is lost.</summary>
    public SceneObject? CheckGetNextPath()
    {
        if (paths.Count == 0)
        {
            Loger.Log("====怪物路径是空值===");
            return null;
        }
        SceneObject? next = GetNextPath(++getNextPath);
        if (next is null)
            MainGameMgr.instance.PlayLost();
        return next;
    }

    /// <summary>Whether the waypoint ahead is reached by a jump.</summary>
    public bool IsJump() => getNextPath > 0 && getNextPath == MainGameMgr.instance.mapPathMgr.jumpPath[roadType - 1];

    public void SetPause() => IsStop = true;

    public void SetContinue() => IsStop = false;

    /// <summary>Takes the monster off the field without a kill.</summary>
    public void GameOver()
    {
        hurtPanel?.SetShow(false);
        Owner.SetActive(false);
    }

    public void PlaySound(int id) => sound.Play(Owner, id);

    public void PlayRunSound(int id) => runSource.Loop(Owner, id, RunVolume);

    public void SotpRunSource() => runSource.Stop();

    /// <summary>Tells the model the height of the ground that its shadow lies on.</summary>
    public void SetShader(float height) => (skinneds ??= Owner.GetAllInChildren<MeshRenderer>()).SetGroundHeight(height);

    protected override void OnWake()
    {
        hitTrans = Owner.Find("hit01") ?? Owner;
        mode = Owner.Children[0];
        flinch = Owner.GetOrAdd<Flinch>();
        InitAnima(Owner);
        _actorState.Register(new MosterIdle(this), new MosterMove(this), new MosterDie(this));
    }

    protected override void OnEnable() => CoreMgr.events.AddEventListener(EventMsg.Sound_OPEN, OnSoundSwitched);

    protected override void Start() => MyUtil.SetLayerMask(Owner, BattleLayer.Enemy);

    protected override void Update()
    {
        if (!IsWalking)
        {
            ChangeSkill(ActorStateType.IDLE);
            return;
        }
        ChangeSkill(ActorStateType.MOVE);
        _actorState.Current?.Update(Time.Delta);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsWalking)
            UpdatePoison();
    }

    protected override void OnDisable()
    {
        _actorState.Leave();
        IsStop = true;
        getNextPath = -1;
        _currhp = NoHitPoints;
        ClearStatuses();
        mode.SetActive(true);
        CoreMgr.events.RemoveEventListener(EventMsg.Sound_OPEN, OnSoundSwitched);
    }

    // The bar lives on the canvas, where the pool's clean-up does not reach it.
    protected override void OnDestroy() => hurtPanel?.Owner.Destroy();

    private bool IsWalking => !IsStop && !getDie && !MainGameMgr.instance.isGameStop;

    private void OnSoundSwitched(string e, object? isOn)
    {
        if (isOn is true)
            PlayRunSound(getData.RunSound);
        else
            SotpRunSource();
    }
}
