namespace Kestrun.Game.Kits;

/// <summary>The base of a role's action states.</summary>
public abstract class ActorState(PlayerAction actor, ActorStateType stateType, string runName = "")
    : ActorStateBase<PlayerAction>(actor, stateType, runName)
{
    protected bool PlaysNothing => !actor.IsPlay(AnimaAdapter.AnyLayer);

    protected void ShowHitEffect(T_skilldata? skill)
    {
        if (skill is { HitEffect: > 0 })
            actor.SetShowEffect(skill.HitEffect, actor.Owner);
    }
}

/// <summary>Standing still.</summary>
public sealed class IdleState(PlayerAction actor) : ActorState(actor, ActorStateType.IDLE)
{
    public override void Enter(string playName)
    {
        actor.Play("idle");
        actor.StopMover();
    }

    public override void Update(float time)
    {
        if (MyUtil.Get2DMagnitude(actor.Owner.Position, actor.LastMoverPos) < 0.2f)
            actor.StopMover();
    }
}

/// <summary>Running under orders: keeps the clip going.</summary>
public sealed class MoveState(PlayerAction actor) : ActorState(actor, ActorStateType.MOVE, "run")
{
    public override void Enter(string playName) => actor.Play(ChooseClip(playName));

    public override void Update(float time)
    {
        if (PlaysNothing)
            actor.Play(runName);
    }
}

/// <summary>Walking under the AI: frees the body. The role's owner registers it.</summary>
public sealed class WalkState(PlayerAction actor) : ActorState(actor, ActorStateType.WALK, "run")
{
    public override void Enter(string playName)
    {
        actor.Play(ChooseClip(playName));
        actor.SetMoveReady();
    }
}

/// <summary>Plays the attack that it is given.</summary>
public sealed class AttackStage(PlayerAction actor) : ActorState(actor, ActorStateType.ATTACK)
{
    public override void Enter(string playName)
    {
        if (playName.Length > 0)
            actor.Play(playName);
    }

    public override void Exit() => actor.isMover = true;
}

/// <summary>Plays the death that it is given, and stops the body.</summary>
public sealed class DieState(PlayerAction actor) : ActorState(actor, ActorStateType.DIE)
{
    public override void Enter(string playName)
    {
        actor.Play(playName);
        actor.StopMover();
        actor.isMover = false;
    }
}

/// <summary>Staggered by a hit. The role's owner registers it.</summary>
public sealed class HurtState(PlayerAction actor) : ActorState(actor, ActorStateType.HURT)
{
    public bool isRun { get; private set; }

    public override void Enter(string playName)
    {
        if (actor.IsDeath())
            return;
        actor.Play("idle");
        isRun = true;
    }

    public override void Exit() => isRun = false;
}
