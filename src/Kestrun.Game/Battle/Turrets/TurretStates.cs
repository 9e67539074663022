namespace Kestrun.Game.Battle;

/// <summary>The base of a turret's six states.</summary>
public abstract class TurretState(TurretActor actor, ActorStateType stateType, string runName = "")
    : ActorStateBase<TurretActor>(actor, stateType, runName);

/// <summary>At rest, and ready to look for targets.</summary>
public sealed class TurretIdle(TurretActor actor) : TurretState(actor, ActorStateType.IDLE)
{
    public const int ActionId = 10017;

    public override void Enter(string playName)
    {
        actor.Play(Config.action[ActionId].Animation);
        actor.ShowIdelEff();
        actor.SetReady(true);
        actor.CheckEffOut();
    }

    public override void Exit() => actor.HideIdelEff();
}

/// <summary>The decision between two shots: attack again, or rest.</summary>
public sealed class TurretAtkLook(TurretActor actor) : TurretState(actor, ActorStateType.ATKLOOK)
{
    public override void Enter(string playName) =>
        actor.ChangeSkill(actor.CheckTarget() ? ActorStateType.ATTACK : ActorStateType.IDLE);
}

/// <summary>Plays one row of the action table to its end, then rests.</summary>
public abstract class TurretAction(TurretActor actor, ActorStateType stateType, int actionId) : TurretState(actor, stateType)
{
    private float timeLeft;

    public override void Enter(string playName)
    {
        T_action actCfg = Config.action[actionId];
        actor.Play(actCfg.Animation);
        timeLeft = actCfg.CountTime;
    }

    public override void Update(float time)
    {
        timeLeft -= time;
        if (timeLeft <= 0)
            actor.ChangeSkill(ActorStateType.IDLE);
    }
}

/// <summary>Newly bought.</summary>
public sealed class TurretBirth(TurretActor actor) : TurretAction(actor, ActorStateType.BIRTH, ActionId)
{
    public const int ActionId = 10014;
}

/// <summary>Being set down.</summary>
public sealed class TurretFall(TurretActor actor) : TurretAction(actor, ActorStateType.FALL, ActionId)
{
    public const int ActionId = 10016;
}
