namespace Kestrun.Game.Battle;

/// <summary>One attack cycle: wind up, fire, and track the target until the next shot is due.</summary>
public sealed class TurretAtk(TurretActor actor) : TurretState(actor, ActorStateType.ATTACK, "attack")
{
    private const float TurnRate = 20;

    private T_action? actCfg;
    private Action? fire;
    private float cktime;

    public override void Enter(string playName)
    {
        actor.Play(ChooseClip(playName));
        cktime = 0;
        actCfg ??= actor.Bullet is { } bullet ? Config.action.GetData(bullet.AttackID) : null;

        // Nothing cancels the shot: once wound up it leaves, whatever the turret does meanwhile.
        if (actCfg is not null)
            TimerManager.runTimeOnce(actCfg.Attacktimepoint, fire ??= Fire);
    }

    public override void Update(float time)
    {
        if (actor.getTarget is not { } target)
        {
            actor.ChangeSkill(ActorStateType.IDLE);
            return;
        }
        if (!actor.isSuperTower)
            actor.Owner.TurnToward((target.Owner.Position - actor.Owner.Position) with { Y = 0 }, TurnRate);
        cktime += time;
        if (cktime >= actor.AtkSpeed)
            actor.ChangeSkill(ActorStateType.ATKLOOK);
    }

    private void Fire()
    {
        if (actor.IsRunning && (actor.getTarget is not null || actor.CheckTarget()))
            actor.AtkHurtTarget();
    }
}
