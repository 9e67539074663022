/*
 * Checks the camera controllers and the dark overlay on one rig that follows one target. Each test
 * attaches its own component to the rig, then CameraAfterMovingTo moves the target, runs a single
 * tick and returns the rig's position, so the expected values are what one tick achieves.
 */
namespace Kestrun.Game.Tests.Battle;

public sealed class CameraTests : IDisposable
{
    private readonly GameDriver game = GameDriver.StartEngine();
    private readonly SceneObject rig = new("Rig");
    private readonly SceneObject target = new("Target");

    public CameraTests() => rig.Add(new Camera { OrthographicSize = 5 });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Markers stand at x -30 and 30 and at y -20. A target at x 21 leaves the camera's x at its
    /// starting 0 while y still follows to 20, so each axis is held separately.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 10, 20)]
    [InlineData(-21, 20, 0, 20)]
    [InlineData(21, 20, 0, 20)]
    [InlineData(10, -15, 10, 0)]
    public void TheFollowCameraHoldsAnAxisNearItsMarker(float x, float y, float cameraX, float cameraY)
    {
        var bounds = new SceneObject("Bounds");
        foreach (Vector3 edge in (Vector3[])[new(-30, 0, 0), new(0, -20, 0), new(30, 0, 0)])
            new SceneObject("Edge") { Position = edge }.SetParent(bounds, keepWorldPose: true);
        CameraController follow = rig.Add<CameraController>();
        follow.SetCheckCamerInShow(bounds);
        follow.SetActiveChecWH(true);
        follow.SetTarget(target);

        Assert.Equal(new Vector3(cameraX, cameraY, -1), CameraAfterMovingTo(x, y));
    }

    /// <summary>
    /// The camera trails by the dead zone of 2: a target at x 5 pulls it to 3, and one at 2 does
    /// not move it. Far targets stop it at 35.
    /// </summary>
    [Theory]
    [InlineData(2, -2, 0, 0)]
    [InlineData(5, -1, 3, 0)]
    [InlineData(-90, 90, -35, 35)]
    public void TheFlatCameraFollowsOutsideItsDeadZoneAndUpToItsBorder(float x, float y, float cameraX, float cameraY)
    {
        rig.Add<FiveCameraController>().SetTargetPlayer(target);
        game.Tick();

        Assert.Equal(new Vector3(cameraX, cameraY, -1), CameraAfterMovingTo(x, y));
    }

    [Theory]
    [InlineData(1000, false, 10)]
    [InlineData(9, false, 2)]
    [InlineData(1000, true, 0)]
    public void TheChaseCameraClosesInAtItsSpeedUnlessPaused(float speed, bool isPaused, float cameraX)
    {
        rig.Add(new MyCamera { target = target, distance = 4, offset = Vector3.UnitY, moveSpeed = speed }).MoveToTarget(isPaused);

        // The goal is the target plus the offset, 4 back: (10, 1, -4). Even the paused camera has
        // the height and depth of the goal, so only x shows the chase.
        Assert.InRange(Vector3.Distance(new Vector3(cameraX, 1, -4), CameraAfterMovingTo(10, 0)), 0, 0.001f);
    }

    [Fact]
    public void TheDarkKeepsItsFirstHoleCountsFromTheTopAndLiftsWhenDisabled()
    {
        Camera camera = rig.Require<Camera>();
        DarkEffect dark = rig.Add<DarkEffect>();
        game.Tick();
        Assert.Null(camera.Spotlights);

        dark.SetTraget(target);
        dark.SetTraget(rig);
        CameraAfterMovingTo(0, 5);
        // A target at y 5 is at the top edge of a camera with half-height 5, hence 0 from the top.
        // A hole for the rig would lie mid-screen, so this also proves that the second SetTraget
        // was ignored.
        Assert.InRange(Vector3.Distance(new Vector3(Camera.ScreenWidth / 2, 0, 200), camera.Spotlights!.Holes.Single()), 0, 0.1f);

        dark.Enabled = false;
        Assert.Null(camera.Spotlights);
    }

    private Vector3 CameraAfterMovingTo(float x, float y)
    {
        target.Position = new Vector3(x, y, 0);
        game.Tick();
        return rig.Position;
    }
}
