/*
 * Moves a creature toward targetPos, frame by frame, as a walk, a run from a tap or an escape.
 * Enter sets the speed and the destination that Update then uses. The walk and the run share a
 * steering Update, which first looks for fellows and walls, perhaps replacing targetPos, and then
 * calls Advance to test for arrival or take a step. The escape has neither steering nor a time
 * limit.
 */
namespace Kestrun.Game.Kits;

/// <summary>A state in which the creature heads for a point.</summary>
public abstract class RandomPatrolModeJourney(RandomPatrolModeCtrl actor, ActorStateType stateType, string clip = "")
    : RandomPatrolModeActor(actor, stateType, clip)
{
    protected Vector3 targetPos { get; set; }

    protected float moveSpeed { get; set; }

    protected SceneObject Body => actor.Owner;

    protected bool HasArrived => MyUtil.GetMagnitude(Body.Position, targetPos) < actor.disValue;

    protected Vector3 Ahead(float distance) => Body.Position + Body.Forward * distance;

    /// <summary>
    /// The turn ignores any difference in height, so the body does not tilt toward a higher or
    /// lower point, while the step itself keeps it.
    /// </summary>
    protected void Walk(float time, float extraTurnRate = 0)
    {
        Vector3 step = (targetPos - Body.Position).Normalized() * (moveSpeed * time);
        Body.TurnToward(step with { Y = 0 }, actor.rotationSpeed + extraTurnRate);
        actor.MoveCharacter(step);
    }

    /// <summary>Turns more sharply than a walk, and tires.</summary>
    protected void Run(float time)
    {
        Walk(time, extraTurnRate: 3);
        // With the default settings a run starts at 5, loses 1.5 a second down to 2.5, which takes
        // about 1.7 seconds, then drops straight to the walking speed of 0.5.
        moveSpeed = moveSpeed > actor.moveSpeed + 2 ? moveSpeed - actor.minusTime * time : actor.moveSpeed;
    }
}

/// <summary>A journey of at most five seconds that turns aside from fellow creatures and from walls.</summary>
public abstract class RandomPatrolModeSteering(
    RandomPatrolModeCtrl actor, ActorStateType stateType, string clip, int turnStep, float turnSeconds)
    : RandomPatrolModeJourney(actor, stateType, clip)
{
    private const float LongestSeconds = 5;
    private const float DetourLength = 3;

    private Tween? avoidTweener;

    /// <summary>The size of the last turn aside, in degrees.</summary>
    private int randomAngel;

    /// <summary>1 to turn right, -1 to turn left.</summary>
    private int randomDir;

    public override void Enter(string playName)
    {
        base.Enter(playName);
        randomDir = actor.Dice.Next(2) * 2 - 1;
        TimeOut.Once(LongestSeconds, () => actor.ChangeAniam(ActorStateType.PATOR));
    }

    public override void Update(float time)
    {
        // The creature takes no steps while a turn aside is playing, but the time limit still
        // counts.
        if (avoidTweener is { IsActive: true })
            return;
        if (actor.GetPatorlModes() is { } fellows
            && MyUtil.CheckAroundObject(Body, actor.ObstacleDis, actor.PatrolAngle, fellows))
            TurnAside();
        else
            TurnFromWall();
        // Turning aside may have just switched the state, and a state that has been left must not
        // go on moving the creature.
        if (actor.State == StateType)
            Advance(time);
    }

    public override void Exit()
    {
        base.Exit();
        // A turn still playing would go on rotating the body in the next state.
        avoidTweener?.Kill();
        randomAngel = 0;
    }

    protected abstract void Advance(float time);

    private void TurnAside()
    {
        // The angle grows until the state is left: a walk turns 45, 90, 135 and 180 degrees, and
        // the next fellow in its way makes it pause.
        if (randomAngel >= 180)
        {
            actor.ChangeAniam(ActorStateType.PATOR);
            return;
        }
        randomAngel += turnStep;
        // The new point is set only when the turn is over, because Ahead depends on where the body
        // then faces.
        avoidTweener = Body.RotateTo(new Vector3(0, Body.EulerAngles.Y + randomAngel * randomDir, 0), turnSeconds, shortest: true)
            .OnComplete(() => targetPos = Ahead(DetourLength));
    }

    private void TurnFromWall()
    {
        if (!new Ray(Body.Position.Raised(0.5f), Body.Forward).Cast(out RayHit hit, 2)
            || hit.Object is not { Tag: "Plane", Name: "top" or "left" or "right" or "end" })
        {
            return;
        }
        // Next excludes its upper bound, so this turns 90 to 179 degrees, at once rather than over
        // time.
        Body.Rotate(new Vector3(0, actor.Dice.Next(90, 180), 0));
        targetPos = Ahead(DetourLength);
    }
}

/// <summary>Walks to the next point.</summary>
public sealed class RandomPatrolModeActorMove(RandomPatrolModeCtrl actor)
    : RandomPatrolModeSteering(actor, ActorStateType.MOVE, "walk", 45, 0.3f)
{
    public override void Enter(string playName)
    {
        base.Enter(playName);
        moveSpeed = actor.moveSpeed;
        targetPos = actor.GetNextPos() + new Vector3(actor.Dice.Range(0.1f, 1.2f), 0, actor.Dice.Range(0.1f, 1.2f));
    }

    protected override void Advance(float time)
    {
        if (HasArrived)
            EndJourney();
        else
            Walk(time);
    }
}

/// <summary>Runs straight ahead after a tap.</summary>
public sealed class RandomPatrolModeActorRun(RandomPatrolModeCtrl actor)
    : RandomPatrolModeSteering(actor, ActorStateType.RUN, "run", 30, 0.2f)
{
    public override void Enter(string playName)
    {
        // DownCallBack has already turned the creature before it switches to this state, so
        // straight ahead is the way to flee.
        base.Enter(playName);
        (moveSpeed, targetPos) = (actor.touchSpeed, Ahead(actor.runDis));
    }

    protected override void Advance(float time)
    {
        if (HasArrived)
            actor.ChangeAniam(ActorStateType.SPECIAL, SpecialClip);
        else
            Run(time);
    }
}

/// <summary>Flees without steering, and catches its breath. Only a scene's script switches to it.</summary>
public sealed class RandomPatrolModeEscape(RandomPatrolModeCtrl actor) : RandomPatrolModeJourney(actor, ActorStateType.ESCAPE)
{
    private bool isRunTrue;

    public override void Enter(string playName)
    {
        base.Enter(playName);
        (moveSpeed, targetPos, isRunTrue) = (actor.touchSpeed, actor.OutTarget?.Position ?? Ahead(5), true);
    }

    public override void Update(float time)
    {
        if (!isRunTrue)
            return;
        // Once this is false, later updates return early, so the rest is scheduled just once.
        isRunTrue = !HasArrived;
        if (isRunTrue)
            Run(time);
        else
            TimerManager.runTimeOnce(1.5f, EndJourney);
    }
}
