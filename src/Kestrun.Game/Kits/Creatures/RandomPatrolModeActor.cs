namespace Kestrun.Game.Kits;

/// <summary>The base of a wandering creature's states.</summary>
public abstract class RandomPatrolModeActor(RandomPatrolModeCtrl actor, ActorStateType stateType, string clip = "")
    : ActorStateBase<RandomPatrolModeCtrl>(actor, stateType, clip)
{
    protected const string SpecialClip = "special";

    /// <summary>The timer that ends the state.</summary>
    protected TimerSlot TimeOut { get; } = new();

    public override void Enter(string playName) => actor.Play(playName.Length < 2 ? runName : playName);

    public override void Exit() => TimeOut.Cancel();

    /// <summary>Comes to rest at the creature's target and says so or, without one, pauses.</summary>
    protected void EndJourney()
    {
        // The rest after an escape can outlast the creature.
        if (!actor.IsRunning)
            return;
        actor.ChangeAniam(actor.Target is null ? ActorStateType.PATOR : ActorStateType.IDLE);
        if (actor.Target is not null)
            actor.targetOverEvent?.Invoke(actor);
    }
}

/// <summary>Stands until something else switches it.</summary>
public sealed class RandomPatrolModeIdle(RandomPatrolModeCtrl actor) : RandomPatrolModeActor(actor, ActorStateType.IDLE, "idle");

/// <summary>The pause between two walks. Every other pause may end in a special clip.</summary>
public sealed class RandomPatrolModeActorPatrol(RandomPatrolModeCtrl actor)
    : RandomPatrolModeActor(actor, ActorStateType.PATOR, "idle")
{
    private bool? mayShowOff;

    public override void Enter(string playName)
    {
        base.Enter(playName);
        if (!actor.isKeepMover && !actor.isOrder)
            TimeOut.Once(actor.Dice.Next(1, Math.Max(1, actor.IdleTime)), EndPause);
        else
            GoOn(!actor.isKeepMover && actor.CheckIsLastArer(), SpecialClip);
    }

    private void EndPause()
    {
        mayShowOff = !mayShowOff ?? actor.Dice.Next(2) == 0;
        GoOn(mayShowOff.Value && actor.Dice.Next(2) == 0, "special2");
    }

    private void GoOn(bool showOff, string clip)
    {
        if (showOff && actor.CanWander)
        {
            actor.ChangeAniam(ActorStateType.SPECIAL, clip);
            actor.PlaySound(0, 0);
        }
        else
        {
            actor.ChangeAniam(ActorStateType.MOVE);
        }
    }
}

/// <summary>Plays a special clip, for at most three seconds.</summary>
public sealed class RandomPatrolModeActorSpelal(RandomPatrolModeCtrl actor) : RandomPatrolModeActor(actor, ActorStateType.SPECIAL)
{
    public override void Enter(string playName)
    {
        base.Enter(playName);
        TimeOut.Once(3, () => actor.ChangeAniam(ActorStateType.MOVE));
    }

    public override void Update(float time)
    {
        if (!actor.IsPlay(AnimaAdapter.AnyLayer))
            actor.ChangeAniam(actor.Target is not null || actor.isOrder ? ActorStateType.MOVE : ActorStateType.PATOR);
    }
}
