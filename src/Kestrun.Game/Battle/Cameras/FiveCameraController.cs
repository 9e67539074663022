namespace Kestrun.Game.Battle;

/// <summary>A camera for a flat scene: it follows its target once that leaves a dead zone, and stays within a square.</summary>
public sealed class FiveCameraController : MonoSingleton<FiveCameraController>
{
    [Setting] public Vector3 centerPos;

    /// <summary>Half the side of the square that the picture stays within.</summary>
    [Setting] public float borderRadius = 40;

    /// <summary>Half the side of the dead zone, as a share of the camera's size.</summary>
    [Setting] public float moveRadius = 0.4f;

    private SceneObject? targetPlayer;
    private bool isInitPos;

    public void SetTargetPlayer(SceneObject player) => targetPlayer = player;

    protected override void Start()
    {
        float size = Owner.Require<Camera>().OrthographicSize;
        borderRadius -= size;
        moveRadius *= size;
    }

    protected override void Update()
    {
        if (targetPlayer is null)
            return;
        Vector2 target = targetPlayer.Position.XY();
        Vector2 position = isInitPos ? Owner.Position.XY() : WithinBorder(target);
        isInitPos = true;

        Vector2 excess = target - Within(target, position, moveRadius);
        Owner.Position = new Vector3(excess == Vector2.Zero ? position : WithinBorder(position + excess), -1);
    }

    private static Vector2 Within(Vector2 point, Vector2 center, float radius) =>
        Vector2.Clamp(point, center - new Vector2(radius), center + new Vector2(radius));

    private Vector2 WithinBorder(Vector2 point) => Within(point, centerPos.XY(), borderRadius);
}
