namespace Kestrun.Game.Kits;

/// <summary>The figure of a side-scrolling scene. It faces the way it walks, under the keys or timed commands.</summary>
public sealed class MainPlayerRun : Component
{
    [Setting] public Camera? cam;
    [Setting] public AnimationSet? runAnima;
    [Setting] public AnimationSet? idleAnima;

    /// <summary>The camera's shift in world units, and the margin at the screen's left edge in pixels.</summary>
    [Setting] public float cameraMove = 10;

    /// <summary>Seconds that a shift of the camera takes.</summary>
    [Setting] public float moveTime = 2;

    [Setting] public float forwardSpeed = 5;

    /// <summary>Walk along the figure's forward axis rather than its right one.</summary>
    [Setting] public bool isHorizontal = true;

    [Setting] public bool canCtrl = true;
    [Setting] public bool canHitWall;

    // The yaw for positive and for negative input.
    [Setting] public int RoundLeft = 90;
    [Setting] public int RoundRight = 270;

    private readonly SideWalker walker;
    private SceneObject? facing;
    private Animator? playerAni;

    public MainPlayerRun() => walker = new SideWalker(this);

    /// <summary>The part that turns to face the walk: the figure itself, unless the scene names another.</summary>
    [Setting]
    public SceneObject playerTra
    {
        get => facing ?? Owner;
        set => facing = value;
    }

    /// <summary>Moves the figure when it has one; otherwise its place is changed directly.</summary>
    public CapsuleMover? character { get; private set; }

    /// <summary>Units a second of the latest step.</summary>
    public Vector3 velocity { get; private set; }

    /// <inheritdoc cref="SideWalker.direct"/>
    public int direct => walker.direct;

    /// <summary>Whether walking off the screen shifts the camera; false while it shifts.</summary>
    public bool canJudge => walker.canJudge;

    /// <summary>False while the prop that freezes the figure holds it.</summary>
    public bool isCanMover => walker.isCanMover;

    /// <summary>Whether a timed move is running.</summary>
    public bool isLeiDaMove => walker.Command is not null;

    /// <inheritdoc cref="SideWalker.dirction"/>
    public float dirction => walker.dirction;

    /// <summary>Walks with input <paramref name="h"/> for a moment, on top of the keys.</summary>
    public void LeiDaControlMove(float h) => walker.StartCommand(h, () => Move(0));

    /// <summary>One frame of walking with an input from -1 to 1.</summary>
    public void Move(float h)
    {
        if (!canCtrl)
            return;
        h = !walker.isCanMover ? 0 : canHitWall ? walker.AgainstWall(h) : h;
        // Taken before the turn, so that a reversal takes one more step the old way.
        velocity = (isHorizontal ? Owner.Forward : Owner.Right) * (Math.Abs(h) * forwardSpeed);
        Vector3 step = velocity * Time.Delta;
        if (h != 0)
            playerTra.LocalEulerAngles = new Vector3(0, h > 0 ? RoundLeft : RoundRight, 0);
        if (character is null)
            Owner.LocalPosition += step;
        else
            character.Move(step);
        playerAni?.SetFloat(SideWalker.BlendParameter, h);
    }

    public void CameraMoveToTarget(float v) => walker.MoveCamera(cam, v, moveTime);

    public void SetIsRunAnima(bool isRun) => playerAni?.Set = isRun ? runAnima : idleAnima;

    public Animator? GetPlayerAnimatro() => playerAni ??= Owner.Children[0].Get<Animator>();

    protected override void OnWake() => (character, playerAni) = (Owner.Get<CapsuleMover>(), Owner.GetInChildren<Animator>());

    protected override void OnEnable() => Listen(CoreMgr.events.AddEventListener);

    protected override void Update()
    {
        Move(Keyboard.Horizontal);
        if (walker.Command is { } h)
            Move(h);
        walker.PageCamera(cam, cameraMove, moveTime);
    }

    protected override void OnDisable() => Listen(CoreMgr.events.RemoveEventListener);

    private void Listen(Action<string, EventMgr.EventFunc> change)
    {
        walker.Listen(change);
        change(EventMsg.PlayerRunLeft, NpcMoveBack);
        change(EventMsg.PlayerRunRight, NpcMoveBack);
    }

    private void NpcMoveBack(string e, object? data) => LeiDaControlMove(data as int? ?? 0);
}
