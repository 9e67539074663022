/*
 * Exercises roles, their AI, skills, effects and the joystick in the role_arena scene, which each
 * test opens afresh. Input reaches the roles through the driver in some tests, while others call
 * the components directly to reach states that input would not easily produce. Hero and Blob are
 * found by name in the current scene, so they can be used only after KitScene.Open. Waiting is in
 * simulated seconds, and the positions asserted depend on where the scene's walls stand.
 */
namespace Kestrun.Game.Tests.Kits;

public class RoleKitTests
{
    /// <summary>
    /// Looked up again at each use, so it follows whichever scene is open and holds nothing over
    /// between tests.
    /// </summary>
    private static PlayerActor Hero => KitScene.Part<PlayerActor>("Hero");

    private static PlayerAction Blob => KitScene.Part<PlayerAction>("Blob");

    [Fact]
    public void TheJoystickWalksTheHeroUntilAWallStopsHim()
    {
        using GameDriver game = KitScene.Open("role_arena");
        Vector2 knob = Aim.At("JoystackControl");
        game.Press(knob);
        // The pointer stays 200 to the left for six seconds. The hero ends near -7.4 and is still
        // in MOVE, so the wall stops his position but not his state.
        game.MoveTo(knob - new Vector2(200, 0));
        game.RunFor(6);
        Assert.Equal(ActorStateType.MOVE, Hero.getNowStateType());
        Assert.InRange(Hero.Owner.Position.X, -7.6f, -7.2f);

        game.Release();
        // Letting go returns the knob to where it was pressed as well as the hero to IDLE.
        Assert.Equal((ActorStateType.IDLE, knob), (Hero.getNowStateType(), Aim.At("JoystackControl")));
    }

    [Fact]
    public void AHitUsesUpItsMultipliersAndALethalOneEndsTheAi()
    {
        using GameDriver game = KitScene.Open("role_arena");
        List<object?> deaths = KitScene.Record(EventMsg.PLYAER_DIE);
        int Hit(int attack, bool hurts = true)
        {
            Blob.CheckHurt(attack, 1, Hero, default, new T_skilldata(), isCheckBackHur: true, isBackHurt: hurts);
            return Blob.currHp;
        }

        Hero.playerData.SetTempDoubleHurt(2);
        Blob.SetTempHurtPb(1.5f);
        // Blob starts with 100 hit points. The first hit takes 10 * 2 * 1.5 = 30, the second only
        // 10 because both multipliers are spent, and the third nothing because it is passed as not
        // hurting.
        Assert.Equal([70, 60, 60], new[] { Hit(10), Hit(10), Hit(10, hurts: false) });
        Blob.SetIsGod(1);
        // Under SetIsGod(1) a hit of 10 leaves the 60 as they are; after the call with -5, hits
        // count again.
        Assert.Equal(60, Hit(10));
        Blob.SetIsGod(-5);
        // A hit of 99 on 60 stops at 0 instead of -39, and the second one must not raise another
        // death event.
        Assert.Equal([0, 0], new[] { Hit(99), Hit(99) });
        Assert.Equal((Blob, AiBase.EVENTS.Die), (Assert.Single(deaths), Blob.ai!.GetStateType()));
    }

    [Fact]
    public void TheAiPatrolsAndStandsInTurn()
    {
        using GameDriver game = KitScene.Open("role_arena");
        game.WaitUntil(() => Blob.ai!.GetStateType() == AiBase.EVENTS.PATROL, 3);
        // Taken as the patrol begins, so the distance below is what this one patrol covered.
        Vector3 start = Blob.Owner.Position;
        game.WaitUntil(() => Blob.ai!.GetStateType() == AiBase.EVENTS.STAND, 3);
        Assert.True(Vector3.Distance(start, Blob.Owner.Position) > 0.5f);
    }

    [Fact]
    public void DeadEndsOfTheStateMachinesLeaveTheRoleAsItIs()
    {
        using GameDriver game = KitScene.Open("role_arena");
        // Nothing is registered for SKILL in this test, as the dash test does first, and the
        // request leaves the hero in IDLE.
        Hero.ChangeSkill(ActorStateType.SKILL);
        Assert.Equal(ActorStateType.IDLE, Hero.getNowStateType());

        var boxedIn = new AiBase(Hero);
        boxedIn.ChangeState(AiBase.EVENTS.PATROL);
        Assert.Equal(AiBase.EVENTS.MOVE, boxedIn.GetStateType());

        Blob.roleCfg.RoleType = 5;
        Blob.ai!.SetSkill(["1|1"], []);
        Blob.ai.GetChase(Hero);
        // Asking for PATROL after GetChase does not hold: a second later the AI is in ATTACK.
        Blob.ai.ChangeState(AiBase.EVENTS.PATROL);
        game.RunFor(1);
        Assert.Equal(AiBase.EVENTS.ATTACK, Blob.ai.GetStateType());
    }

    [Fact]
    public void ABlackHoleLandsShortOfAWallAndAJetHitsWhatItTouches()
    {
        using GameDriver game = KitScene.Open("role_arena");
        // This changes the loaded config row itself, and the skill refers to it by id. The
        // duration of 1 is why both effects are inactive after 1.2 seconds.
        T_BulletEffect bullet = Config.BulletEffect.itemData.Values.First();
        (bullet.DurationTime, bullet.OutTime) = (1, 0);
        var skill = new T_skilldata { BulletId = bullet.Id };

        BlackHoleEffect hole = new SceneObject("hole") { Position = new Vector3(-1.5f, -2, 0) }.Add<BlackHoleEffect>();
        hole.SetTaget(skill, Hero, new Vector3(2.5f, -2, 0));
        // Aimed from -1.5 at 2.5, the hole covers only 1.7 of the 4 units.
        Assert.Equal(0.2f, hole.Owner.Position.X, 0.02f);

        // The jet's hits take no hit points, but an invulnerable role reports each.
        int hits = 0;
        (Blob.chekcHurtInfo, Blob.isAiRun) = ((_, _, _) => hits++, false);
        Blob.SetIsGod(1);
        var jet = new SceneObject("jet") { Position = Blob.Owner.Position };
        jet.Add<FlatCircle>();
        jet.Add<EjectEffect>().SetSkill(skill, Hero, randomAngle: false);
        game.RunFor(1.2);
        Assert.Equal((1, false, false), (hits, jet.ActiveSelf, hole.Owner.ActiveSelf));
    }

    [Fact]
    public void AJoystickKnobStopsAtItsRimAndStaysPutWithoutARole()
    {
        using GameDriver game = KitScene.Open("role_arena");
        JoystackCtrl steering = KitScene.Part<JoystackCtrl>("Joystick");
        SceneObject rimmed = steering.Owner.Find("JoystackControl")!;
        float rest = rimmed.LocalPosition.Y;
        // A drag of 200 moves the knob only by MoveMaxDistance, and up on the screen becomes
        // forward along Z for the role.
        steering.OnDrag(rimmed, new Vector2(0, 200));
        game.Tick();
        Assert.Equal(rest + steering.MoveMaxDistance, rimmed.LocalPosition.Y, 0.01f);
        Assert.Equal(Vector3.UnitZ, steering.MovePosiNorm);

        // A bare view with a knob of the expected name but no role: the drag changes neither the
        // knob nor the direction.
        var view = new SceneObject("view");
        var knob = new SceneObject("JoystackControl", view);
        JoystackCtrl joystick = view.Add<JoystackCtrl>();
        game.Tick();

        joystick.OnDrag(knob, new Vector2(0, 60));
        game.Tick();
        Assert.Equal((Vector3.Zero, Vector3.Zero), (knob.LocalPosition, joystick.MovePosiNorm));
    }

    [Fact]
    public void ADashPassesThroughAWallAndStaysCurrentUntilAnotherTypeIsAskedFor()
    {
        using GameDriver game = KitScene.Open("role_arena");
        Hero.Owner.Position = new Vector3(-1, -2, 0);
        // The dash runs from X -1 to 3 at the same height where the black hole is stopped at 0.2,
        // so arriving near 3 means it crossed the wall.
        var dash = new BumpAtkState(Hero) { nextPos = new Vector3(3, -2, 0) };
        Hero.Register(ActorStateType.SKILL, dash);
        Hero.ChangeSkill(ActorStateType.SKILL);
        game.WaitUntil(() => !dash.isMover, 3);
        game.RunFor(1.5);
        Assert.InRange(Hero.Owner.Position.X, 2.5f, 3.5f);
        // Both flags must be off once the dash is over, although SKILL is still the current state.
        Assert.False(Hero.checkHurtBoss || Hero.collide!.IsTrigger);

        // Only leaving for another type brings checkHurtBoss back, which is seen after 1.1
        // seconds.
        Hero.ChangeSkill(ActorStateType.MOVE);
        game.RunFor(1.1);
        Assert.True(Hero.checkHurtBoss);
    }

    [Theory]
    [InlineData(Key.F1, false)]
    [InlineData(Key.F2, false)]
    [InlineData(Key.F3, true)]
    [InlineData(Key.F4, true)]
    public void ACastEffectTakesNoHitPointsAndGoesBackToThePool(Key key, bool showsAHit)
    {
        using GameDriver game = KitScene.Open("role_arena");
        game.Hold(key, 0.1);
        // Exactly one role effect may be running after the key press; F3 and F4 also start a hit
        // effect.
        RoleEffect effect = Assert.Single(Scenes.FindAll<RoleEffect>(), each => each.IsRunning);
        Assert.Equal(showsAHit, Scenes.FindAll<EffectPlay>().Exists(hit => hit.IsRunning));

        game.RunFor(4.1);
        Assert.Equal((false, 100), (effect.IsRunning, Blob.currHp));
    }
}
