/*
 * Runs the developers' scenes and checks their creatures, walker, event listeners and test enemy.
 * Each test opens a scene through KitScene, then acts by input, by dispatched events or by calls
 * on a component, and lets simulated time pass before it looks at the result. Event payloads are
 * recorded from before the action, so a missing or repeated event shows up as a wrong count.
 * Expected positions come from the layout of the scene and change with it.
 */
namespace Kestrun.Game.Tests.Kits;

public class SceneKitTests
{
    [Theory]
    [InlineData("role_arena")]
    [InlineData("meadow")]
    [InlineData("promenade")]
    [InlineData("script_lab")]
    [InlineData("effect_preview")]
    [InlineData("bundle_test")]
    public void EachSceneRunsAMinuteUnderRandomInput(string scene)
    {
        using GameDriver game = KitScene.Open(scene);
        // The fixed seed makes every round the same on each run. Nothing is asserted, so the test
        // fails only if something throws.
        var random = new Random(1);
        Key[] keys = [Key.A, Key.D, Key.D, Key.W, Key.S, Key.Space, Key.X, Key.F1, Key.F2, Key.F3, Key.F4, Key.F5];
        for (int second = 0; second < 60; second++)
        {
            var point = new Vector2(random.Next(Canvas.Width), random.Next(Canvas.Height));
            // The single random number fills both coordinates, so each drag is diagonal, by -99 to
            // 98 pixels on each axis.
            game.Drag(point, point + new Vector2(random.Next(-99, 99)));
            game.Input.Press(point, MouseButton.Right);
            // Hold runs the game for one second while the right button is still down, which makes
            // sixty rounds a minute.
            game.Hold(keys[random.Next(keys.Length)], 1);
            game.Input.Release(point, MouseButton.Right);
        }
    }

    [Fact]
    public void ACreatureWandersAndRunsOnlyFromANearTap()
    {
        using GameDriver game = KitScene.Open("meadow");
        var chick = KitScene.Part<RandomPatrolModeCtrl>("Chick/Creature");
        game.WaitUntil(() => chick.State == ActorStateType.MOVE, 10);
        game.WaitUntil(() => chick.State == ActorStateType.PATOR, 6);

        // One unit beyond the creature's range, so this tap must not startle it.
        game.Click(chick.Owner.Position + new Vector3(chick.range + 1, 0, 0));
        Assert.NotEqual(ActorStateType.RUN, chick.State);
        float x = chick.Owner.Position.X;
        // Two units to its left is near enough: it runs to the right, over 3 units in half a
        // second.
        game.Click(chick.Owner.Position - Vector3.UnitX * 2);
        Assert.Equal(ActorStateType.RUN, chick.State);
        game.RunFor(0.5);
        Assert.True(chick.Owner.Position.X > x + 3);
    }

    [Fact]
    public void AnOrderedVisitGoesBackAndForthAndASinglePointGoesNowhere()
    {
        using GameDriver game = KitScene.Open("meadow");
        RandomPatrolModeCtrl Creature(bool inOrder, params float[] xs)
        {
            var area = new SceneObject("area");
            // The points are children of the area, in the order given, and that is the order of
            // the visit.
            Array.ForEach(xs, x => new SceneObject("point", area).Position = Vector3.UnitX * x);
            return new SceneObject("creature")
                .Add(new RandomPatrolModeCtrl { patorlArea = area, isOrder = inOrder, isPatrol = !inOrder });
        }

        RandomPatrolModeCtrl orderly = Creature(inOrder: true, 0, 1, 2, 3);
        // The creature counts as being at the first point, so the visit begins with 1. It turns at
        // either end without repeating the end point: up to 3, down to 0, then 1 again.
        Assert.Equal([1, 2, 3, 2, 1, 0, 1], Enumerable.Range(0, 7).Select(_ => orderly.GetNextPos().X));
        // Two points in one spot offer nowhere else to go, and the creature is still in PATOR
        // after ten seconds.
        RandomPatrolModeCtrl stuck = Creature(inOrder: false, 5, 5);
        game.RunFor(10);
        Assert.Equal(ActorStateType.PATOR, stuck.State);
    }

    [Fact]
    public void StandingStillAtAPropRaisesItsEventOnceAVisit()
    {
        using GameDriver game = KitScene.Open("promenade");
        List<object?> entries = KitScene.Record(EventMsg.SceneNpcTriggerEnterEvent);
        List<object?> exits = KitScene.Record(EventMsg.SceneNpcTriggerExitEvent);
        game.Hold(Key.D, 1);
        game.RunFor(1.3);
        // At 1.3 seconds after the walk the visit does not count yet; four more seconds of
        // standing raise the event.
        Assert.Empty(entries);
        game.RunFor(4);
        game.Hold(Key.A, 1);
        // Walking away raises the exit once, with the same payload 7 as the entry.
        Assert.Equal((7, 7), (Assert.Single(entries), Assert.Single(exits)));
    }

    [Fact]
    public void TheWalkerIsFrozenByItsPropStoppedByRockAndFollowedByTheCamera()
    {
        using GameDriver game = KitScene.Open("promenade");
        SceneObject walker = Scenes.Find("Walker")!;
        // The exit event with 10000 freezes the walker, so a second of D leaves it at 0; the enter
        // event with the same number frees it.
        CoreMgr.events.DispatchEvent(EventMsg.SceneNpcTriggerExitEvent, 10000);
        game.Hold(Key.D, 1);
        Assert.Equal(0, walker.Position.X);

        CoreMgr.events.DispatchEvent(EventMsg.SceneNpcTriggerEnterEvent, 10000);
        game.Hold(Key.D, 10);
        // Ten seconds of walking end at 58, where the rock is, while the camera stays behind at
        // 40.
        Assert.Equal(58, walker.Position.X, 0.01f);
        Assert.Equal(40, Camera.Main!.Owner.Position.X);
    }

    [Fact]
    public void TheWalkerTurnsThePartItIsGivenAndWalksTheWayItFacedBefore()
    {
        using GameDriver game = KitScene.Open("promenade");
        MainPlayerRun walker = KitScene.Part<MainPlayerRun>("Walker");
        Assert.Same(walker.Owner, walker.playerTra);
        Quaternion facing = walker.Owner.Rotation;
        // By default the walker turns its own object. Giving it a child instead lets the test tell
        // the turned part from the walker itself.
        walker.playerTra = new SceneObject("Model", walker.Owner);

        walker.Move(-1);

        Assert.Equal(270, walker.playerTra.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(facing, walker.Owner.Rotation);
        // Only the model turned to 270 degrees; the speed follows the walker's own forward, which
        // did not change.
        Assert.Equal(walker.Owner.Forward * walker.forwardSpeed, walker.velocity);
    }

    [Fact]
    public void AClickPassesThroughTheVeilWithoutComingBackToIt()
    {
        using GameDriver game = KitScene.Open("script_lab");
        int clicks = 0;
        SceneObject button = Scenes.Find("Controls/Button")!;
        EventTriggerListener.Get(button).onClick += _ => clicks++;
        // The two listeners add 1 and 10, so 11 means that each was called exactly once; a click
        // that came back to the veil and passed again would add more.
        EventTriggerListener.Get(button, 1).onClick += _ => clicks += 10;
        game.Click("Veil");
        Assert.Equal(11, clicks);
    }

    [Fact]
    public void ACreatureWithATargetStopsThereAndSaysSoOnce()
    {
        using GameDriver game = KitScene.Open("meadow");
        var bunny = KitScene.Part<RandomPatrolModeCtrl>("Bunny/Creature");
        int arrivals = 0;
        (bunny.Target, bunny.targetOverEvent) = (new SceneObject("goal") { Position = new Vector3(12, 0, 6) }, _ => arrivals++);
        bunny.ChangeAniam(ActorStateType.PATOR);
        // Twenty seconds leave time after the arrival, in which the callback must not come again.
        game.RunFor(20);
        Assert.Equal((1, ActorStateType.IDLE), (arrivals, bunny.State));
        Assert.InRange(MyUtil.GetMagnitude(bunny.Owner.Position, bunny.Target.Position), 0, 3);
    }

    /// <summary>
    /// From 3 the enemy closes in to 1.5 and fires, at 1.5 it stays and fires, and at 4 it neither
    /// moves nor fires.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, true)]
    [InlineData(3, 1.5f, true)]
    [InlineData(4, 4, false)]
    public void TheTestEnemyClosesInAndFiresOnlyWithinItsRange(float start, float end, bool fires)
    {
        using GameDriver game = KitScene.Open("script_lab");
        // The velocity is cleared along with the move, so that earlier motion does not carry the
        // enemy away from its start.
        SceneObject enemy = Scenes.Find("Cast/Enemy")!;
        (enemy.Position, enemy.Require<FlatBody>().Velocity) = (Vector3.UnitX * start, Vector2.Zero);
        game.Input.Press(Vector2.One, MouseButton.Right);
        game.RunFor(3);
        Assert.Equal(end, enemy.Position.X, 0.25f);
        Assert.Equal(fires, Scenes.Find("Cast/bullet") is not null);
    }
}
