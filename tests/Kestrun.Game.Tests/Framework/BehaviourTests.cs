/*
 * Runs small scene behaviours in the bare engine, without the game itself, and checks their state
 * at chosen moments. Most tests add a behaviour to the shared target object, advance the driver by
 * ticks or seconds and read the scale, text, sort order or life of the object. The sight test
 * needs no frames, as it only places colliders and casts rays between them.
 */
namespace Kestrun.Game.Tests.Framework;

public sealed class BehaviourTests : IDisposable
{
    private readonly GameDriver game = GameDriver.StartEngine();
    private readonly SceneObject target = new("Target");

    public void Dispose() => game.Dispose();

    [Fact]
    public void APopInStartsAfreshAndEndsAtNormalSize()
    {
        target.Add<LayerScaleToBigAction>();
        // Four ticks let the growth begin, so that a restart can be told from a continuation:
        // after switching off and on, one tick must leave the scale at no more than half.
        game.Tick(4);
        target.SetActive(false);
        target.SetActive(true);
        game.Tick();
        Assert.InRange(target.LocalScale.X, 0, 0.5);

        game.RunFor(0.3);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void BreathingGoesOnUntilItIsStopped()
    {
        BreathingAction breathing = target.Add<BreathingAction>();
        game.RunFor(1.73);
        Assert.Equal(1.2, target.LocalScale.X, 0.01);

        // Stopping has to bring the object back to its normal size, not freeze it at the size it
        // had.
        breathing.StopAction();
        game.RunFor(0.3);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void ACounterStopsAtMinusAHundredWhateverItEndsOn()
    {
        Label label = target.Add<Label>();
        target.Add(new RunNumTxt { endNum = 7 });

        // After 49 ticks the text is -99; five more take it past the end of the count, where
        // endNum replaces the counted value.
        game.Tick(49);
        Assert.Equal("-99", label.Text);
        game.Tick(5);
        Assert.Equal("7", label.Text);
    }

    [Fact]
    public void ADelayedObjectComesBackOnceAndStillEndsOnTime()
    {
        var child = new SceneObject("Child", target);
        target.Add(new SelfDestruct { selfdestruct_in = 3 });
        target.Add<Delay>();

        // The child is hidden at 0.9 s, back at 2.9 s, and the target is gone at 3.1 s. The delay
        // therefore does not push back the 3 seconds of SelfDestruct.
        game.RunFor(0.9);
        Assert.False(child.ActiveSelf);
        game.RunFor(2);
        Assert.True(child.ActiveInHierarchy);
        game.RunFor(0.2);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void ADepthCountsFromTheCanvasAboveItAndFollowsItsChanges()
    {
        UIDepth window = target.Add(new UIDepth { Order = 100, OffsetOrder = 5, IsView = true, NoticeChild = true });
        var effect = new SceneObject("Effect", target);
        Renderer renderer = effect.Add<MeshRenderer>();
        effect.Add(new UIDepth { Order = 1, OffsetOrder = 30, AutoFindParentCanvas = true });
        game.Tick(2);
        // The window's canvas is at 100 + 5 = 105 and the effect adds its Order of 1. Its own
        // OffsetOrder of 30 does not count here.
        Assert.Equal(106, renderer.SortOrder);

        window.Order = 200;
        game.Tick();
        Assert.Equal((205, 206), (target.Require<Canvas>().SortOrder, renderer.SortOrder));
    }

    [Fact]
    public void SightIsBlockedByWallsButNotByWater()
    {
        var viewer = new SceneObject("Viewer");
        // Each box is 2 wide, so its near face lies 1 before its centre: the obstacle is hit at 3
        // and the target at 7. A reach of 6 therefore falls short of the target.
        var obstacle = new SceneObject("Obstacle") { Position = new Vector3(4, 0, 0), Layer = "Water2" };
        (target.Position, target.Layer) = (new Vector3(8, 0, 0), "enemy");
        obstacle.Add(new BoxCollider { Size = new Vector3(2) });
        target.Add(new BoxCollider { Size = new Vector3(2) });

        Assert.True(MyUtil.Check2DRayTarget(target, viewer, 0, 20));
        Assert.False(MyUtil.Check2DRayTarget(target, viewer, 0, 6));
        Assert.Equal(3, MyUtil.Get2DRayTarget(target.Position, Vector3.Zero, 20)?.Distance);
        // Naming a layer makes the ray pass the nearer obstacle, while without one the first
        // collider of either layer is returned.
        Assert.Equal(7, MyUtil.Get2DRayTarget(target.Position, Vector3.Zero, 20, Layer: "enemy")?.Distance);
        obstacle.Layer = "Wall";
        Assert.False(MyUtil.Check2DRayTarget(target, viewer, 0, 20));
    }
}
