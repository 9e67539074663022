namespace Kestrun.Game.Kits;

/// <summary>A plainer side-scrolling figure, one to a scene. It slides along its right axis and turns only its model.</summary>
public sealed class SimpleRunPlayer : MonoSingleton<SimpleRunPlayer>
{
    private const float SlowInput = 0.1f;

    [Setting] public Camera? cam;

    /// <inheritdoc cref="MainPlayerRun.cameraMove"/>
    [Setting] public float cameraMove = 10;

    /// <inheritdoc cref="MainPlayerRun.moveTime"/>
    [Setting] public float moveTime = 2;

    [Setting] public float forwardSpeed = 7;
    [Setting] public float backwardSpeed = 5;

    /// <summary>Degrees a frame by which the figure veers, unless <see cref="isLockHorizontal"/> is set.</summary>
    [Setting] public float rotateSpeed = 2;

    [Setting] public bool isLockHorizontal;

    /// <summary>A scripted scene is playing, and the figure ignores all input.</summary>
    [Setting] public bool isAniScene;

    [Setting] public bool canCtrl = true;
    [Setting] public bool canHitWall;

    private readonly SideWalker walker;

    public SimpleRunPlayer() => walker = new SideWalker(this);

    private SceneObject playerTra => Owner.Children[0];

    /// <inheritdoc cref="MainPlayerRun.LeiDaControlMove"/>
    public void LeiDaControlMove(float h) => walker.StartCommand(h);

    /// <inheritdoc cref="MainPlayerRun.Move"/>
    public void Move(float h)
    {
        h = !canCtrl || !walker.isCanMover ? 0 : canHitWall ? walker.AgainstWall(h) : h;
        float speed = h > SlowInput ? forwardSpeed : h < -SlowInput ? backwardSpeed : 1;
        if (h != 0)
            playerTra.LocalEulerAngles = new Vector3(0, h > 0 ? 90 : 270, 0);
        Owner.LocalPosition += Owner.Right * (h * speed * Time.Delta);
        GetPlayerAnimatro()?.SetFloat(SideWalker.BlendParameter, h);
        if (!isLockHorizontal)
            Owner.Rotate(new Vector3(0, h * rotateSpeed, 0));
    }

    public void CameraMoveToTarget(float v) => walker.MoveCamera(cam, v, moveTime);

    public Animator? GetPlayerAnimatro() => playerTra.Get<Animator>();

    public void ResetRotate() => playerTra.Rotation = Quaternion.Identity;

    protected override void OnEnable() => walker.Listen(CoreMgr.events.AddEventListener);

    protected override void Update()
    {
        if (!isAniScene)
            Move(Keyboard.Horizontal);
        if (!isAniScene && walker.Command is { } h)
            Move(h);
        walker.PageCamera(cam, cameraMove, moveTime);
    }

    protected override void OnDisable() => walker.Listen(CoreMgr.events.RemoveEventListener);
}
