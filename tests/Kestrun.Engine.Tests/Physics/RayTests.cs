/*
 * Casts rays at colliders and checks which one is hit, where and how far away. The last test ties
 * rays to the camera by taking a point to the screen and back.
 */
namespace Kestrun.Engine.Tests.Physics;

public sealed class RayTests : IDisposable
{
    /// <summary>
    /// The direction is three units long on purpose: distances must still come out in world units.
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0, 20, 0), -Vector3.UnitY * 3);

    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void TheNearestActiveColliderOnTheMaskIsHit()
    {
        var floor = new SceneObject("floor") { Layer = "Panel" }.Add<FloorCollider>();
        var box = new SceneObject("box") { Layer = "player" }.Add(new BoxCollider { Size = new(8, 5, 8), Center = new(0, 2, 0) });

        Assert.True(Down.Cast(out var hit));
        // The box's top is at 2 + 2.5 = 4.5, so the hit is 20 - 4.5 = 15.5 away, in front of the
        // floor.
        Assert.Equal(new RayHit(box, new Vector3(0, 4.5f, 0), 15.5f), hit);
        Assert.True(Down.Cast(out hit, layers: Layers.Mask("Panel")));
        Assert.Same(floor, hit.Collider);
        Assert.False(Down.Cast(out _, maxDistance: 15));

        box.Owner.SetActive(false);
        Assert.False(Down.Cast(out _, layers: Layers.Mask("player")));
    }

    [Theory]
    [InlineData(0, 9, true)]
    [InlineData(0, 11, false)]
    [InlineData(9, 0, false)]
    public void ABoxTurnsAndScalesWithItsObject(float x, float z, bool isHit)
    {
        // Scaled by 2 and turned by 90 degrees, the box reaches 10 along Z but only 1 along X. Its
        // top is at 1, so a ray from 5 travels 4.
        var owner = new SceneObject("box") { LocalEulerAngles = new(0, 90, 0), LocalScale = new(2) };
        owner.Add(new BoxCollider { Size = new(10, 1, 1) });

        Assert.Equal(isHit, new Ray(new Vector3(x, 5, z), -Vector3.UnitY).Cast(out var hit));
        Assert.Equal(isHit ? 4 : 0, hit.Distance, 0.001);
    }

    [Fact]
    public void TheRayThroughAPointsPictureHitsThatPoint()
    {
        // Pitched down by 50 degrees from this height, the camera looks almost exactly at the
        // origin, which therefore appears at the centre, (960, 540).
        var camera = new SceneObject("camera") { Position = new(0, 100, -84), EulerAngles = new(50, 0, 0) }.Add<Camera>();
        new SceneObject("floor").Add<FloorCollider>();
        var point = new Vector3(-30, 0, 20);

        var screen = camera.WorldToScreen(point);

        // One unit is 9 pixels whatever its depth, so 30 units to the left give 690.
        Assert.Equal(960 - 30 * 9, screen.X, 0.01);
        // The ground is foreshortened by the sine of the pitch. The margin of a pixel covers the
        // camera's distance of 84, rounded from about 83.9.
        Assert.Equal(540 + 20 * 9 * MathF.Sin(float.DegreesToRadians(50)), screen.Y, 1.0);
        // Screen Y grows upwards like clip space, whose -1 to 1 spans 1080 pixels.
        Assert.Equal(screen.Y / 540 - 1, Vector3.Transform(point, camera.ViewProjection).Y, 0.001);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(screen)) < 0.01f);
        Assert.True(camera.ScreenRay(screen.XY()).Cast(out var hit, 1000));
        Assert.True(Vector3.Distance(point, hit.Point) < 0.01f);
    }
}
