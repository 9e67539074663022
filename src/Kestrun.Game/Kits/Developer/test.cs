namespace Kestrun.Game.Kits;

// The compiler warns that an all-lower-case type name might one day become a keyword; scenes know this one by that name.
#pragma warning disable CS8981

/// <summary>Puts <see cref="B"/> at a corner beside <see cref="A"/>, by the compass sector of this object.</summary>
public sealed class test : Component
{
    private const float Corner = 5;

    [Setting] public SceneObject A = null!;
    [Setting] public SceneObject B = null!;

    /// <summary>The direction of one point seen from another, in degrees from +x: above -180, up to 180.</summary>
    public static float angle_360(Vector3 point, Vector3 origin) =>
        MathF.Atan2(point.Y - origin.Y, point.X - origin.X) * MathUtil.RadiansToDegrees;

    protected override void Update()
    {
        Vector3? corner = MyUtil.GetDirection(Owner.Position, A.Position) switch
        {
            1 or 6 => new Vector3(Corner, Corner, 0),
            2 or 4 => new Vector3(Corner, -Corner, 0),
            3 or 8 => new Vector3(-Corner, -Corner, 0),
            5 or 7 => new Vector3(-Corner, Corner, 0),
            _ => null,
        };
        B.Position = A.Position + A.Up + corner ?? (Owner.Position - A.Position).Normalized() * 0.1f;
    }
}
