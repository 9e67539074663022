namespace Kestrun.Game.Kits;

/// <summary>An on-screen joystick that steers a player role, and sets up that role and a monster for a test scene.</summary>
public sealed class JoystackCtrl : UIViewBase
{
    private const float OrderDistance = 100;

    private static readonly Key[] MoveKeys = [Key.W, Key.S, Key.A, Key.D];

    [Setting] public SceneObject? RolePlayer;
    [Setting] public SceneObject? most;

    /// <summary>How far the knob goes from its rest.</summary>
    [Setting] public float MoveMaxDistance = 30;

    /// <summary>Up to this distance the knob gives no direction.</summary>
    [Setting] public float ActiveMoveDistance = 1;

    private SceneObject joyCtrl = null!;
    private Vector3 Origin;
    private bool _drag;

    public PlayerActor? player { get; private set; }

    public Monster? monster { get; private set; }

    /// <summary>The knob's direction, as (x, 0, y).</summary>
    public Vector3 MovePosiNorm { get; private set; }

    /// <summary>The last sum of <see cref="_checkPosition"/>.</summary>
    public Vector3 result { get; private set; }

    public void SetTest()
    {
        if (RolePlayer is null)
            return;
        player = RolePlayer.Add<PlayerActor>();
        monster = most?.Add<Monster>();
    }

    public void OnMoveStart(SceneObject go) => CoreMgr.events.DispatchEvent(EventMsg.PLAYER_MOVE);

    /// <summary>Moves the knob and sets the role walking. Without a role a drag does nothing.</summary>
    public void OnDrag(SceneObject go, Vector2 delta)
    {
        if (player is null)
            return;
        _drag = true;
        joyCtrl.LocalPosition += new Vector3(delta, 0);
        player.ChangeSkill(ActorStateType.MOVE);
    }

    public void OnDragOut(SceneObject go)
    {
        _drag = false;
        joyCtrl.LocalPosition = Origin;
        CoreMgr.events.DispatchEvent(EventMsg.PLAYER_STOP);
        player?.ChangeSkill(ActorStateType.IDLE);
    }

    public void OnEndDrag(PointerEvent eventData) => OnDragOut(Owner);

    /// <summary>Puts the knob back unless the touch is moving.</summary>
    public void MiouseDown()
    {
        if (Mouse.Touch is not { Phase: TouchPhase.Moved })
            joyCtrl.LocalPosition = Origin;
    }

    public Vector3 _checkPosition(Vector3 movePos, Vector3 offset) => result = movePos + offset;

    public void xLateUpdate() { }

    protected override void OnWake()
    {
        joyCtrl = SwapChild("JoystackControl")!;
        EventTriggerListener knob = EventTriggerListener.Get(joyCtrl);
        (knob.onDrag, knob.onDown, knob.onUp) = (OnDrag, OnMoveStart, OnDragOut);
        EventTriggerListener.Get(Owner).onEndDrag = OnEndDrag;
        SetTest();
    }

    protected override void Start() => Origin = joyCtrl.LocalPosition;

    protected override void Update()
    {
        ReadKeys();
        joyCtrl.LocalPosition = MathUtil.MoveTowards(Origin, joyCtrl.LocalPosition, MoveMaxDistance);
        Vector3 pull = joyCtrl.LocalPosition - Origin;
        MovePosiNorm = pull.Length() > ActiveMoveDistance ? new Vector3(pull.X, 0, pull.Y).Normalized() : Vector3.Zero;
        if (_drag)
            player?.MovePos(MovePosiNorm, OrderDistance);
    }

    private void ReadKeys()
    {
        joyCtrl.LocalPosition += new Vector3(Keyboard.Horizontal, Keyboard.Vertical, 0);
        if (MoveKeys.Any(Keyboard.WentDown))
        {
            Log.Info("您当前下按键");
            OnMoveStart(Owner);
        }
        if (MoveKeys.Any(Keyboard.WentUp))
        {
            Log.Info("您按释放当前按键");
            OnDragOut(Owner);
        }
    }
}
