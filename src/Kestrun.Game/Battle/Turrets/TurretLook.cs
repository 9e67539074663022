/*
 * Holds the turret in its wave-start turn until a target is found or the time runs out. Enter may
 * leave at once for ATKLOOK; otherwise Update turns the turret and ends in IDLE, whose Enter makes
 * it ready again.
 */
namespace Kestrun.Game.Battle;

/// <summary>Turns toward the start of the road as a wave begins.</summary>
public sealed class TurretLook(TurretActor actor) : TurretState(actor, ActorStateType.LOOK, "idle")
{
    private const float LookSeconds = 2;
    private const float TurnRate = 10;

    private SceneObject? lookTarget;
    private float cktime;

    public override void Enter(string playName)
    {
        actor.Play(ChooseClip(playName));
        if (actor.CheckTarget())
        {
            actor.ChangeSkill(ActorStateType.ATKLOOK);
            return;
        }
        // With no look target, Update returns early, so a built-in turret stays in this state
        // until another call changes it.
        lookTarget = actor.isSuperTower ? null : MainGameMgr.instance.GetFirstPath();
        cktime = 0;
        actor.CheckEffOut();
    }

    public override void Update(float time)
    {
        if (lookTarget is null)
            return;
        cktime += time;
        if (cktime > LookSeconds)
            actor.ChangeSkill(ActorStateType.IDLE);
        else
            actor.Owner.TurnToward(lookTarget.Position - actor.Owner.Position, TurnRate);
    }
}
