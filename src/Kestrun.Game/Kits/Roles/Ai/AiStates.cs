namespace Kestrun.Game.Kits;

/// <summary>A state that does nothing between its entry and the next change.</summary>
public abstract class AiPassiveState(AiBase ai, AiBase.EVENTS stateType) : AIStateBase(ai, stateType)
{
    public override void OnUpdate(float time) { }

    public override void OnExit() { }
}

/// <summary>Watches.</summary>
public sealed class AiLook(AiBase ai) : AiPassiveState(ai, AiBase.EVENTS.LOOKTO);

/// <summary>Switches the AI off.</summary>
public sealed class AiDie(AiBase ai) : AiPassiveState(ai, AiBase.EVENTS.Die)
{
    public override void OnEnter(PlayerAction? target)
    {
        this.target = null;
        ai.SetIsReady(false);
    }
}

/// <summary>Stands for up to a second, then patrols if it has a target.</summary>
public sealed class AiStand(AiBase ai) : AIStateBase(ai, AiBase.EVENTS.STAND)
{
    private float standTime;

    public override void OnEnter(PlayerAction? target)
    {
        Actor.SetLastPos();
        Actor.ChangeSkill(ActorStateType.IDLE);
        standTime = 0;
    }

    public override void OnUpdate(float time)
    {
        if (OnUpdateTarget(time))
            return;
        standTime += time;
        if (standTime > Runtime.Current.Random.NextSingle())
            OnExit();
    }

    public override void OnExit()
    {
        if (!IsTargetTrue())
            return;
        Actor.SetLastPos();
        ai.ChangeState(AiBase.EVENTS.PATROL);
    }
}

/// <summary>Keeps the walking clip going.</summary>
public sealed class AiMove(AiBase ai) : AiPassiveState(ai, AiBase.EVENTS.MOVE)
{
    public override void OnEnter(PlayerAction? target)
    {
        this.target = target;
        Actor.ChangeSkill(ActorStateType.WALK);
    }

    public override void OnUpdate(float time)
    {
        if (!Actor.IsPlay(AnimaAdapter.AnyLayer))
            Actor.ChangeSkill(ActorStateType.WALK);
    }

    public void Attack() => ai.ChangeState(AiBase.EVENTS.ATTACK);

    public void CheckAttack() { }
}

/// <summary>Faces the target and picks a skill. Without one, a role that can move patrols instead.</summary>
public sealed class AiAttack(AiBase ai) : AiPassiveState(ai, AiBase.EVENTS.ATTACK)
{
    public override void OnEnter(PlayerAction? target)
    {
        this.target = target;
        if (target is null || !ai.IsTargetTrue())
            return;
        Actor.LastMoverPosDirection = (target.Owner.Position - Position).Normalized();
        Actor.StopMover();
        Actor.tagetPos = target.Owner.Position;
        ai.currSkill = ai.nextSkill ?? ai.GetSkill(ai.skills);

        // The patrol would send a fixed role straight back here.
        if (ai.currSkill is null && Actor.IsMobile)
            ai.ChangeState(AiBase.EVENTS.PATROL);
    }

    public void LookTarget() { }
}

/// <summary>Backs away, for at most a second, from the target that the state already holds.</summary>
public sealed class AiBack(AiBase ai) : AIStateBase(ai, AiBase.EVENTS.BACK)
{
    private const float speed = 2;

    private Vector2 currentVelocity;
    private float standTime;

    public override void OnEnter(PlayerAction? target)
    {
        standTime = 0;
        Actor.ChangeSkill(ActorStateType.WALK);
    }

    public override void OnUpdate(float time)
    {
        if (target is null)
            return;
        Vector2 away = (Position - target.Owner.Position).XY();
        bool isFarEnough = away.Length() > Actor.keepTargetDis;
        Vector2 flight = isFarEnough || Actor.playerData.Speed == 0 ? Vector2.Zero : away.Normalized();
        Actor.Steer(flight * speed, ref currentVelocity, speed);
        standTime += time;
        if (isFarEnough || standTime >= 1)
            OnExit();
    }

    public override void OnExit() => ai.ChangeState(AiBase.EVENTS.MOVE);
}
