namespace Kestrun.Game.Kits;

/// <summary>A role of a flat action scene: it runs the action states, takes hits and gates its body.</summary>
public partial class PlayerAction : Character
{
    /// <summary>Roles of types up to this one move and flash; higher ones are fixtures.</summary>
    public const int LastMobileType = 4;

    private const int BodilessType = 6;

    /// <summary>Points around the body toward which the patrol looks for room.</summary>
    [Setting] public List<SceneObject> direction = [];

    [Setting] public WarnRayEffect? warnRay;
    [Setting] public bool IsBoss;
    [Setting] public Color roleColor;
    [Setting] public float attackDis = 4;
    [Setting] public float followDis = 4;

    /// <summary>How far the AI backs off from its target.</summary>
    [Setting] public float keepTargetDis = 2;

    private readonly ActorStateTable _actorState = new();
    private readonly SoundChannel sound = new();

    public enum TEAM
    {
        PLAYER = 0,
        MONSTER = 1,
    }

    public enum PlayerState
    {
        Normal = 0,
        Reduce = 1,
        SpecialTarget = 2,
    }

    public PlayerAction? target { get; set; }

    public T_Role_Info roleCfg { get; set; } = new();

    public PlayerActionData playerData { get; set; } = new();

    /// <summary>The skill in use.</summary>
    public T_skilldata? currSkillCfg { get; set; }

    public PlayerState currPlayerState { get; set; }

    /// <summary>Whether the role may walk.</summary>
    public bool isMover { get; set; }

    public bool isCollison { get; set; }

    /// <summary>Set while a dash runs.</summary>
    public bool IsCheckCollisionNow { get; set; }

    /// <summary>Cleared during a dash and for a second after it.</summary>
    public bool checkHurtBoss { get; set; } = true;

    public bool GetisSlip { get; private set; }

    public bool GetIsLockCd { get; protected set; }

    public float TempRepelDis { get; private set; } = 1;

    public float defaultRigMass { get; private set; } = 1;

    public int getRoleId => roleCfg.Rolekey;

    public SceneObject getBody => Owner;

    public bool IsMobile => playerData.roleCfg.RoleType <= LastMobileType;

    /// <summary>For a game's cool-down timer, which <see cref="ClearAll"/> cancels.</summary>
    protected TimerSlot cdMagicTIme { get; } = new();

    public override void SetInit()
    {
        base.SetInit();
        InitActor();
        ChangeSkill(ActorStateType.IDLE);
    }

    public void InitActor() =>
        _actorState.Register(new IdleState(this), new MoveState(this), new AttackStage(this), new DieState(this));

    /// <summary>Adds or replaces the state under a key, which need not be the type that the state reports.</summary>
    public void Register(ActorStateType key, ActorState state) => _actorState.Register(key, state);

    /// <summary>Brings the role to life, once its owner has given it its rows.</summary>
    public virtual void CreateRoleId(int roleId)
    {
        SetInit();
        playerid = roleCfg.Rolekey;
        Owner.SetActive(true);
        currPlayerState = PlayerState.Normal;
        Owner.LocalScale = Vector3.One;
        _currHp = playerData.MaxHp;
        SetTriggerIsTrue(false);
        IsStop = false;
    }

    /// <summary>Switches state. A dead role only dies, and an unregistered state leaves the present one running.</summary>
    public void ChangeSkill(ActorStateType type, string clip = "")
    {
        if (IsDeath() && type != ActorStateType.DIE)
            return;
        if (_actorState.Has(type))
            _actorState.Change(type, clip);
        else
            Loger.Warn($"{Owner.Name} has no state {type}.");
    }

    public ActorStateType getNowStateType() => _actorState.Current?.StateType ?? ActorStateType.IDLE;

    /// <summary>Whether the target lives, is in sight and is within five units. A dead one is dropped.</summary>
    public bool CheckTargetHaveTrue()
    {
        if (target is not null && target.IsDeath())
            target = null;
        return target is not null
            && MyUtil.Check2DRayTarget(target.Owner, Owner, 0, 20)
            && MyUtil.Get2DMagnitude(target.Owner.Position, Owner.Position) <= 5;
    }

    public override void MoveCharacter(Vector3 runpos)
    {
        if (IsMobile)
            base.MoveCharacter(runpos);
    }

    public override void ActiveRigid(bool isTrue) => base.ActiveRigid(isTrue && roleCfg.RoleType != BodilessType);

    /// <summary>Frees the body to move, if the role can.</summary>
    public void SetMoveReady()
    {
        if (IsStop || !isReady || IsDeath() || !IsMobile)
            return;
        ActiveRigid(true);
        Rigid.Frozen = false;
    }

    public void SetTriggerIsTrue(bool b) => collide?.IsTrigger = b;

    public void SetCollide(bool b) => collide?.Enabled = b;

    public void SetDefaultMass(float m) => SetRigMass(defaultRigMass = m);

    /// <summary>Knocks the body away at a velocity.</summary>
    public void FileOutPos(Vector3 v) => Rigid.Velocity = v.XY();

    public void SetIsSlip(bool b) => GetisSlip = b;

    public void SetRepelDisPB(float pb) => TempRepelDis = pb;

    /// <summary>Shows an effect attached to <paramref name="parent"/>.</summary>
    public EffectPlay? SetShowEffect(int effid, SceneObject parent)
    {
        EffectPlay? effect = RoleEffect.Play(Config.Effect.GetData(effid), Vector3.Zero, Quaternion.Identity);
        effect?.Owner.SetParent(parent);
        return effect;
    }

    public void SetShowEffect(int effid, Vector3 pos, Vector3 euler) =>
        RoleEffect.Play(EffectPlay.RowOf(effid), pos, Rotations.Euler(euler));

    public void PlaySound(int id) => sound.Play(Owner, id);

    public virtual void ClearAll() => cdMagicTIme.Cancel();

    public void RemoFirePort()
    {
        cdMagicTIme.Cancel();
        cdWightTime.Cancel();
    }

    protected override void OnWake() => SetInit();

    protected override void Update()
    {
        if (!IsStop)
            _actorState.Current?.Update(Time.Delta);
        base.Update();
    }

    protected override void OnDisable() => _actorState.Leave();
}
