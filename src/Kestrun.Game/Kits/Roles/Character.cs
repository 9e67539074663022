namespace Kestrun.Game.Kits;

/// <summary>A figure on a flat physics body, with hit points and a place for an AI. Move orders carry their y in z.</summary>
public class Character : AnimaAdapter
{
    private const float EaseSeconds = 0.1f;
    private const float StopSpeed = 30;

    [Setting] public FlatCapsule? collide;
    [Setting] public PlayerAction.TEAM team;

    private Vector2 currentVelocity;

    public FlatBody Rigid { get; private set; } = null!;

    public AiBase? ai { get; private set; }

    public int playerid { get; protected set; }

    /// <summary>Whether the AI is stepped. The figure's owner switches it on.</summary>
    public bool isAiRun { get; set; }

    /// <summary>A figure takes hits and may move only while it is ready.</summary>
    public bool isReady { get; set; }

    /// <summary>Suspends the figure's frame steps.</summary>
    public bool IsStop { get; set; }

    public bool isUseGravity { get; set; }

    public Vector3 tagetPos { get; set; }

    /// <summary>The direction of the current move order.</summary>
    public Vector3 tagetPosDirection { get; private set; }

    public float moverDis { get; private set; }

    public Vector3 LastMoverPosDirection { get; set; }

    /// <summary>Where it last came to stand.</summary>
    public Vector3 LastMoverPos { get; set; }

    /// <summary>Called on every hit taken.</summary>
    public Action? checkHurt { get; set; }

    /// <summary>Called when hit points are added.</summary>
    public Action? RefreshAttr { get; set; }

    protected int _currHp { get; set; }

    public virtual void SetInit() => Rigid = Owner.Require<FlatBody>();

    public bool IsDeath() => _currHp <= 0;

    /// <summary>Gives the figure an AI unless it has one. Only a <see cref="PlayerAction"/> can be driven by it.</summary>
    public void SetAi(PlayerAction? target = null) => ai ??= this is PlayerAction actor ? new AiBase(actor) : null;

    public void ChangeTarget(PlayerAction? target) => ai?.SetTarget(target);

    public virtual void MoveCharacter(Vector3 runpos) => Rigid.Velocity = runpos.XY();

    public virtual void MovePos(Vector3 pos, float moverDis) =>
        (tagetPosDirection, LastMoverPosDirection, this.moverDis) = (pos, pos, moverDis);

    /// <summary>Eases the body's velocity one frame toward <paramref name="wanted"/>.</summary>
    /// <param name="easing">The ease's state, which each kind of movement keeps for itself.</param>
    public void Steer(Vector2 wanted, ref Vector2 easing, float maxSpeed) =>
        MoveCharacter(new Vector3(MathUtil.SmoothDamp(Rigid.Velocity, wanted, ref easing, EaseSeconds, maxSpeed), 0));

    public void SetLastPos()
    {
        if (!IsDestroyed)
            LastMoverPos = Owner.Position;
    }

    /// <summary>Drops the move order and freezes the body, if it is simulated.</summary>
    public void StopMover()
    {
        if (!Rigid.Simulated)
            return;
        tagetPosDirection = Vector3.Zero;
        Steer(Vector2.Zero, ref currentVelocity, StopSpeed);
        Rigid.Frozen = true;
    }

    public virtual void SetHurt(int hp) => checkHurt?.Invoke();

    public void SetRigMass(float ms) => Rigid.Mass = ms;

    public virtual void ActiveRigid(bool isTrue) => Rigid.Simulated = isTrue;

    // Hooks for games built on the kit.
    public virtual void SetTagetEffect(SceneObject eff) { }

    public virtual void SetRigidbodyNormailze() { }

    public virtual void SetLoadModel() { }

    public virtual void SetShowShader(Vector3 pos, Vector3 size) { }

    protected override void Update()
    {
        if (!IsStop && isAiRun)
            ai?.OnUpdate(Time.Delta);
    }

    protected override void LateUpdate()
    {
        if (!IsStop)
            base.LateUpdate();
    }
}
