/*
 * Moves a monster along its road while Monster.Update keeps it in the MOVE state. Enter puts a
 * fresh monster on the road, and Update then turns it, steps it forward and checks for arrival.
 * The waypoint index lives in Monster and grows with each CheckGetNextPath call, so target must
 * take that call's result to stay in step.
 */
namespace Kestrun.Game.Battle;

/// <summary>Walks the road from waypoint to waypoint. After a pause it goes on from where it stood.</summary>
public sealed class MosterMove(Monster actor) : MosterState(actor, ActorStateType.MOVE, "move")
{
    private const float ArrivalDistance = 1.2f;
    private const float SpawnHeight = 0.5f;
    private const float ShadowRefreshSeconds = 0.1f;

    private SceneObject? target;
    private float cktime;

    public override void Enter(string playName)
    {
        actor.Play(ChooseClip(playName));
        if (actor.getNextPath < 0)
            StartRoad();
        if (target is null)
            return;
        actor.PlayRunSound(actor.getData.RunSound);
        RefreshShadow();
    }

    public override void Update(float time)
    {
        if (target is null && !actor.IsPlay(AnimaAdapter.AnyLayer))
            actor.Play(runName);
        if (target is null || actor.isFreez())
            return;

        SceneObject body = actor.Owner;
        T_monster row = actor.getData;
        body.TurnToward(target.Position.Raised(row.High) - body.Position, row.Speed);
        // A GetSpeedReduce of 30 gives 1 - 0.3, so 70% of the row's speed.
        body.Translate(Vector3.UnitZ * ((1 + -0.01f * actor.GetSpeedReduce) * row.Speed * time));

        cktime += time;
        if (cktime > ShadowRefreshSeconds)
            RefreshShadow();
        if (MyUtil.GetMagnitude(target.Position, body.Position) <= ArrivalDistance)
            Advance();
    }

    /// <summary>
    /// Takes two waypoints: index 0 is where the monster is put, index 1 its first target. The old
    /// target is cleared first, because a road without waypoints returns early and would leave it
    /// in use.
    /// </summary>
    private void StartRoad()
    {
        target = null;
        if (actor.CheckGetNextPath() is not { } start)
            return;
        actor.Owner.Position = start.Position.Raised(actor.getData.High + SpawnHeight);
        target = actor.CheckGetNextPath();
        if (target is not null)
            Face(target);
    }

    private void Advance()
    {
        target = actor.CheckGetNextPath();
        if (target is null)
        {
            actor.ChangeSkill(ActorStateType.IDLE);
        }
        else if (actor.IsJump())
        {
            // The index has already moved on, so IsJump judged the new target; the monster is put
            // there without walking.
            actor.Owner.Position = target.Position;
            Face(target);
        }
    }

    private void Face(SceneObject waypoint) => actor.Owner.LookAt(waypoint.Position.Raised(actor.getData.High));

    private void RefreshShadow()
    {
        actor.SetShader(actor.Owner.Position.Y);
        cktime = 0;
    }
}
