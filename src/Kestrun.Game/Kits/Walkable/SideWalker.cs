namespace Kestrun.Game.Kits;

/// <summary>What the two figures of a side-scrolling scene share: walls, freezing, timed moves and the camera's paging.</summary>
internal sealed class SideWalker(Component figure)
{
    /// <summary>The id of the prop that freezes the figure when it leaves and releases it when it enters.</summary>
    public const int FreezingPropId = 10000;

    public const string BlendParameter = "Blend";

    private const float RightEdge = 1930;
    private const float CommandSeconds = 0.35f;

    private readonly TimerSlot resetTime = new();

    /// <summary>The side on which a wall stands, by its sign.</summary>
    public int direct { get; private set; }

    /// <summary>False while the camera is shifting.</summary>
    public bool canJudge { get; private set; } = true;

    public bool isCanMover { get; private set; } = true;

    /// <summary>The input of the running timed move, if there is one.</summary>
    public float? Command { get; private set; }

    /// <summary>The input of the latest timed move.</summary>
    public float dirction { get; private set; }

    /// <summary>Adds or removes the listeners through the bus's operation for that.</summary>
    public void Listen(Action<string, EventMgr.EventFunc> change)
    {
        change(EventMsg.PlayerWallEnterEvent, MoveClamp);
        change(EventMsg.PlayerWallExitEvent, MoveUnClamp);
        change(EventMsg.SceneNpcTriggerEnterEvent, NpcEnterBack);
        change(EventMsg.SceneNpcTriggerExitEvent, NpcExitBack);
    }

    /// <summary>The input, or none of it when it pushes against the wall.</summary>
    public float AgainstWall(float h) => direct * h > 0 ? 0 : h;

    public void StartCommand(float h, Action? ended = null)
    {
        Command = dirction = h;
        resetTime.Once(CommandSeconds, () =>
        {
            Command = null;
            ended?.Invoke();
        });
    }

    /// <summary>Shifts the camera when the figure has walked off the screen.</summary>
    public void PageCamera(Camera? cam, float shift, float seconds)
    {
        if (!canJudge || cam is null)
            return;
        float x = cam.WorldToScreen(figure.Owner.Position).X;
        if (x < -shift || x > RightEdge)
            MoveCamera(cam, cam.Owner.Position.X + (x < 0 ? -shift : shift), seconds);
    }

    public void MoveCamera(Camera? cam, float x, float seconds)
    {
        canJudge = cam is null;
        cam?.Owner.MoveTo(cam.Owner.Position with { X = x }, seconds).OnComplete(() => canJudge = true);
    }

    private void MoveClamp(string e, object? data) => direct = data as int? ?? 0;

    private void MoveUnClamp(string e, object? data) => direct = 0;

    private void NpcEnterBack(string e, object? data) => isCanMover |= data is FreezingPropId;

    private void NpcExitBack(string e, object? data) => isCanMover &= data is not FreezingPropId;
}
