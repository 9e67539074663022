namespace Kestrun.Game.Kits;

/// <summary>One of the directions around a role, and how much room lies that way.</summary>
/// <param name="form">The object whose position marks the direction.</param>
public sealed record BodyDirection(SceneObject form)
{
    public float dis { get; set; }
}

/// <summary>Walks for two seconds in a direction that has room, turning aside at obstacles, then stands.</summary>
public sealed class AiPatrol(AiBase ai) : AIStateBase(ai, AiBase.EVENTS.PATROL)
{
    private const float WalkSeconds = 2;
    private const float PauseSeconds = 0.2f;
    private const float ObstacleCheckSeconds = 0.2f;
    private const string MarkerTemplate = "102";

    private List<BodyDirection>? ckDis;

    /// <summary>The directions that had room when last measured.</summary>
    private List<BodyDirection> filterDir = [];
    private int num;
    private Vector3 nextPos;
    private Vector3 normali;
    private Vector2 currentVelocity;
    private float speed;
    private float movetTime;
    private float outTime;
    private float cdbacktime;
    private SceneObject? effect;

    /// <summary>Puts the direction with more room first.</summary>
    public static int SortNextPos(BodyDirection a, BodyDirection b) => b.dis.CompareTo(a.dis);

    public override void OnEnter(PlayerAction? target)
    {
        (movetTime, outTime) = (WalkSeconds, PauseSeconds);
        RunNextPos(random: true);
        speed = Actor.playerData.SPD_track;
        Actor.ChangeSkill(ActorStateType.WALK);
        if (!Actor.IsMobile)
            ai.ChangeState(AiBase.EVENTS.ATTACK);
    }

    public override void OnUpdate(float time)
    {
        OnUpdateTarget(time);
        movetTime -= time;
        cdbacktime += time;
        if (cdbacktime > ObstacleCheckSeconds)
        {
            if (CheckOkRun(Position, Position + normali))
                RunNextPos(random: false);
            cdbacktime = 0;
        }

        Face(normali);
        if (movetTime > 0 && normali.XY().Length() > 0.5f)
            Actor.Steer(normali.XY() * speed, ref currentVelocity, speed);
        else
            Actor.MoveCharacter(Vector3.Zero);
        if (movetTime <= 0 && (outTime -= time) <= 0)
            OnExit();
    }

    public override void OnExit()
    {
        Actor.SetLastPos();
        ai.ChangeState(AiBase.EVENTS.STAND);
    }

    /// <summary>Takes a random free direction, or the one after the present one.</summary>
    public void RunNextPos(bool random)
    {
        if (random || filterDir.Count == 0)
            SetMove();
        else
            Head((num + 1) % filterDir.Count);
    }

    /// <summary>Measures every direction and takes a free one at random. Without one the AI goes over to chasing.</summary>
    public void SetMove()
    {
        ckDis ??= [.. Actor.direction.Select(probe => new BodyDirection(probe))];
        ckDis.ForEach(probe => probe.dis = CheckRunDis(Position, probe.form.Position));
        filterDir = ckDis.FindAll(probe => probe.dis > 1);
        if (filterDir.Count == 0)
            ai.ChangeState(AiBase.EVENTS.MOVE);
        else
            Head(Runtime.Current.Random.Next(filterDir.Count));
    }

    public void Follow()
    {
        Face((nextPos - Position).Normalized());
        Actor.SetMoveReady();
    }

    /// <summary>Puts a marker on a point, to see where the patrol is heading.</summary>
    public void ShowEffect(Vector3 pos)
    {
        effect ??= CoreMgr.assetBundle.LoadGameObject(BundleName.Effect, MarkerTemplate)?.Clone(GameObjectPool.instance.Owner);
        effect?.Position = pos;
    }

    private void Head(int index)
    {
        num = index;
        nextPos = Actor.playerData.Speed == 0 ? Vector3.Zero : filterDir[index].form.Position;
        normali = (nextPos - Position).Normalized();
    }

    private void Face(Vector3 heading)
    {
        Actor.SetSzie(Vector3.Cross(Actor.Owner.Forward, heading).Y >= 0 ? -1 : 1);
        Actor.SetWeaponDirection(Rotations.Euler(0, 0, MathF.Atan2(heading.Y, heading.X) * MathUtil.RadiansToDegrees));
    }
}
