namespace Kestrun.Game.Kits;

// These three report IDLE, so they stay current until a state of another type is asked for. The role's owner registers them.

/// <summary>A dash through everything to <see cref="nextPos"/>.</summary>
public sealed class BumpAtkState(PlayerAction actor) : ActorState(actor, ActorStateType.IDLE)
{
    private const float Thrust = 800;
    private const float TopSpeed = 60;
    private const float ArrivalDistance = 0.5f;

    private T_skilldata? skillcfg;
    private Vector2 currentVelocity;

    public Vector3 nextPos { get; set; }

    /// <summary>Whether the dash is under way.</summary>
    public bool isMover { get; private set; }

    /// <inheritdoc cref="MyUtil.Get2DRayTarget"/>
    public static RayHit? Get2DRayTarget(Vector3 target, Vector3 from, float dis, int colortype, string Layer) =>
        MyUtil.Get2DRayTarget(target, from, dis, colortype, Layer);

    public override void Enter(string playName)
    {
        if (playName.Length >= 2)
            actor.Play(playName);
        (skillcfg, isMover) = (actor.currSkillCfg, true);
        (actor.isMover, actor.IsCheckCollisionNow, actor.checkHurtBoss) = (false, true, false);
        actor.SetMoveReady();
        actor.SetTriggerIsTrue(true);
    }

    public override void Update(float time)
    {
        if (!isMover)
            return;
        if (actor.team == PlayerAction.TEAM.MONSTER && (actor.target is null || actor.IsDeath()))
        {
            CheckOut();
            return;
        }
        actor.Steer((nextPos - actor.Owner.Position).Normalized().XY() * (time * Thrust), ref currentVelocity, TopSpeed);
        if (MyUtil.Get2DMagnitude(actor.Owner.Position, nextPos) < ArrivalDistance)
            CheckOut();
    }

    /// <summary>Ends the dash.</summary>
    public void CheckOut()
    {
        isMover = false;
        actor.StopMover();
        actor.SetLastPos();
        ShowHitEffect(skillcfg);
        actor.IsCheckCollisionNow = false;
        actor.ChangeSkill(ActorStateType.IDLE);
        actor.SetTriggerIsTrue(false);
    }

    public override void Exit()
    {
        (isMover, actor.isMover) = (false, true);
        TimerManager.runTimeOnce(1, () => actor.checkHurtBoss = true);
    }
}

/// <summary>A jump straight to <see cref="nextPos"/>.</summary>
public sealed class FalshAtkState(PlayerAction actor) : ActorState(actor, ActorStateType.IDLE, "idle")
{
    public Vector3 nextPos { get; set; }

    public override void Enter(string playName)
    {
        actor.Play(playName.Length >= 2 ? playName : runName);
        actor.Owner.Position = actor.LastMoverPos = nextPos;
        ShowHitEffect(actor.currSkillCfg);
        TimerManager.runTimeOnce(0.3f, () => actor.ChangeSkill(ActorStateType.IDLE));
    }

    public override void Exit() => actor.isMover = true;
}

/// <summary>A scatter shot. Skill rows carry no parameters for one, so it reports that and fires nothing.</summary>
public sealed class SERSSkillState(PlayerAction actor) : ActorState(actor, ActorStateType.IDLE)
{
    /// <summary>Takes one full turn off an angle of 360 or more; beyond two turns, or below -360, it gives 0.</summary>
    public static float Get360(float angle) => angle switch
    {
        >= 720 or < -360 => 0,
        >= 360 => angle - 360,
        _ => angle,
    };

    public override void Enter(string playName) => SetSERSBullet(actor.currSkillCfg);

    public void SetSERSBullet(T_skilldata? skill) => Loger.Error("==散弹参数不足==");

    public void SendMoverBulliet() { }
}
