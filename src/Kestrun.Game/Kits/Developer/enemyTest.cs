namespace Kestrun.Game.Kits;

/// <summary>A test enemy that closes in on its target, aims at it, and leaves bullets while the right button is held.</summary>
public sealed class enemyTest : Component
{
    private const float NoticeDistance = 3.5f;
    private const float KeepDistance = 2;

    [Setting] public SceneObject target = null!;

    /// <summary>Turns toward the target. Its child "Bullet" is copied for each shot.</summary>
    [Setting] public SceneObject weapon = null!;

    /// <summary>The least seconds between shots.</summary>
    [Setting] public float FireRate = 0.2f;

    private FlatBody rig = null!;
    private SceneObject copybullet = null!;
    private Vector2 currentVelocity;
    private float m_nextFire;

    public void FileBullet()
    {
        m_nextFire += Time.Step;
        if (!Mouse.IsHeld(MouseButton.Right) || m_nextFire <= FireRate)
            return;
        m_nextFire = 0;
        SceneObject bullet = copybullet.Clone(copybullet.Position with { Z = 0 }, copybullet.Rotation, Owner.Parent);
        bullet.Name = "bullet";
        MyUtil.GetGameObjMono<BulletFire>(bullet);
        bullet.SetActive(true);
    }

    protected override void Start() => (rig, copybullet) = (Owner.Require<FlatBody>(), weapon.Find("Bullet")!);

    protected override void LateUpdate()
    {
        Vector3 toTarget = target.Position - Owner.Position;
        if (toTarget.Length() > NoticeDistance)
        {
            rig.Velocity = Vector2.Zero;
            return;
        }
        FileBullet();

        float side = Vector3.Cross(Owner.Forward, toTarget with { Z = 0 }).Y >= 0 ? -1 : 1;
        Owner.LocalScale = new Vector3(side, 1, 1);
        float angle = MathF.Atan2(side * toTarget.X, -side * toTarget.Y) * MathUtil.RadiansToDegrees;
        weapon.Rotation = Rotations.Euler(0, 0, angle + 90);

        Vector2 heading = toTarget.Length() <= KeepDistance ? Vector2.Zero : toTarget.Normalized().XY();
        rig.Velocity = MathUtil.SmoothDamp(rig.Velocity, heading, ref currentVelocity, 0.1f, maxSpeed: 1);
    }
}
