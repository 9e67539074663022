namespace Kestrun.Game.Kits;

/// <summary>A creature that wanders between the points of an area, pauses, shows off, and runs from a tap.</summary>
public class RandomPatrolModeCtrl : AnimaAdapter
{
    private const float TapCoolDown = 0.5f;

    /// <summary>The object whose children are the points to visit.</summary>
    [Setting] public SceneObject? patorlArea;

    /// <summary>The object whose children are the creatures to steer clear of.</summary>
    [Setting] public SceneObject? PatrolArea;

    /// <summary>A fixed destination that replaces the points.</summary>
    [Setting] public SceneObject? Target;

    /// <summary>Where it flees to, rather than straight away from a tap.</summary>
    [Setting] public SceneObject? OutTarget;

    /// <summary>The part of the remaining turn made in a second.</summary>
    [Setting] public float rotationSpeed = 5;

    [Setting] public float moveSpeed = 0.5f;

    /// <summary>The speed at which a run starts.</summary>
    [Setting] public float touchSpeed = 5;

    /// <summary>How much speed a run loses in a second.</summary>
    [Setting] public float minusTime = 1.5f;

    [Setting] public float runDis = 5;

    /// <summary>A pause lasts whole seconds, fewer than this.</summary>
    [Setting] public int IdleTime = 3;

    // The reach and the full angle of the cone in which it notices its fellows.
    [Setting] public float ObstacleDis = 3;
    [Setting] public float PatrolAngle = 60;

    /// <summary>How near a tap must land.</summary>
    [Setting] public float range = 2;

    /// <summary>How near a point counts as reached.</summary>
    [Setting] public float disValue = 1;

    [Setting] public bool IsClickRun = true;

    /// <summary>Visit the points in order, back and forth, rather than at random.</summary>
    [Setting] public bool isOrder;

    /// <summary>Never pause.</summary>
    [Setting] public bool isKeepMover;

    /// <summary>Start by wandering rather than standing.</summary>
    [Setting] public bool isPatrol = true;

    [Setting] public AudioClip[] audioClip3D = [];

    private readonly ActorStateTable _actorState = new();
    private readonly List<Vector3> areaList = [];
    private List<SceneObject>? patrolModes;
    private List<AudioSource> audios = [];
    private CapsuleMover? character;
    private Vector3 targetPos;
    private int runAreaIndex;
    private bool isRunNext = true;
    private bool isReady;
    private bool cdtimeTrue;

    public delegate void RunTargetOver(RandomPatrolModeCtrl actor);

    public delegate void ClickTarget(RandomPatrolModeCtrl actor);

    /// <summary>Called when it has reached its <see cref="Target"/>.</summary>
    public RunTargetOver? targetOverEvent { get; set; }

    /// <summary>Called when a tap has made it run.</summary>
    public ClickTarget? targetClickEvent { get; set; }

    public ActorStateType? State => _actorState.Current?.StateType;

    /// <summary>Whether it has anywhere to go: a target, or two different points.</summary>
    public bool CanWander => Target is not null || areaList.Exists(point => !AreSame(point, areaList[0]));

    /// <summary>The creature's own random source, so that scenery never changes the course of a battle.</summary>
    internal Random Dice => field ??= new Random(BitConverter.SingleToInt32Bits(Owner.Position.X + Owner.Position.Z));

    /// <summary>Switches state. One that has nowhere to go does not start to walk.</summary>
    public void ChangeAniam(ActorStateType actor, string playName = "")
    {
        if (actor != ActorStateType.MOVE || CanWander)
            _actorState.Change(actor, playName);
    }

    /// <summary>A tap at a point of the world.</summary>
    public void ClickMe(Vector3 pos) => DownCallBack("", pos);

    /// <summary>As <see cref="ClickMe"/>, shaped as an event listener.</summary>
    public void DownCallBack(string e, object? data)
    {
        if (!isReady || cdtimeTrue || !IsClickRun || data is not Vector3 tap || MyUtil.GetMagnitude(tap, Owner.Position) > range)
            return;
        cdtimeTrue = true;
        TimerManager.runTimeOnce(TapCoolDown, () => cdtimeTrue = false);
        Vector3 away = OutTarget is null ? (Owner.Position - tap) with { Y = 0 } : OutTarget.Position - Owner.Position;
        Owner.LocalRotation = Rotations.Look(away);
        ChangeAniam(ActorStateType.RUN);
        targetClickEvent?.Invoke(this);
    }

    /// <summary>Moves by a displacement, if it has a mover.</summary>
    public void MoveCharacter(Vector3 speed) => character?.Move(speed);

    /// <summary>Chooses the next destination.</summary>
    public Vector3 GetNextPos()
    {
        if (Target is not null || !CanWander)
            return Target?.Position ?? targetPos;
        if (!isOrder)
        {
            List<Vector3> others = areaList.FindAll(point => !AreSame(point, targetPos));
            return targetPos = others[Dice.Next(others.Count)];
        }
        isRunNext &= runAreaIndex < areaList.Count - 1;
        runAreaIndex += isRunNext ? 1 : -1;
        isRunNext |= runAreaIndex <= 0;
        return targetPos = areaList[runAreaIndex];
    }

    /// <summary>Draws whether an ordered visit stops here to show off.</summary>
    public bool CheckIsLastArer()
    {
        int first = isRunNext ? 1 : 0;
        return runAreaIndex == Dice.Next(first, Math.Max(first, areaList.Count - 1));
    }

    /// <summary>The point that is farthest from the creature.</summary>
    public Vector3 CheckDistance() =>
        areaList.DefaultIfEmpty(Owner.Position).MaxBy(point => Vector3.Distance(point, Owner.Position));

    /// <param name="type">The channel: 0 for calls, 1 for quieter sounds.</param>
    public void PlaySound(int clipIndex, int type)
    {
        if (audioClip3D.ElementAtOrDefault(clipIndex) is not { } clip)
            return;
        AudioSource source = audios[type];
        (source.Clip, source.SpatialBlend, source.Volume) = (clip, 0.7f, type == 0 ? 0.8f : 0.5f);
        source.Play();
    }

    public void StopSound(int type)
    {
        if (audioClip3D.Length == 0)
            return;
        audios[type].Stop();
        audios[type].Clip = null;
    }

    public void SetSoundDefult() => audios.ForEach(source => source.Stop());

    /// <summary>Its fellow creatures; none when it has no <see cref="PatrolArea"/>.</summary>
    public List<SceneObject>? GetPatorlModes() => patrolModes;

    public void SetPatrolModeList() => patrolModes = PatrolArea?.Children.Where(fellow => fellow != Owner).ToList();

    public void InitActor() => _actorState.Register(
        new RandomPatrolModeIdle(this),
        new RandomPatrolModeActorMove(this),
        new RandomPatrolModeActorPatrol(this),
        new RandomPatrolModeEscape(this),
        new RandomPatrolModeActorRun(this),
        new RandomPatrolModeActorSpelal(this));

    public void Init()
    {
        InitAnima(Owner);
        areaList.AddRange(patorlArea?.Children.Select(point => point.Position) ?? []);
        if (areaList.Count > 0)
            targetPos = areaList[Dice.Next(areaList.Count)];
        SetPatrolModeList();
        isReady = true;
        audios = Owner.GetAllInChildren<AudioSource>();
        if (audios.Count == 0)
            audios = [Owner.Add(new AudioSource { SpatialBlend = 1 }), Owner.Add(new AudioSource { SpatialBlend = 1 })];
        SetSoundDefult();
    }

    protected override void OnWake()
    {
        character = Owner.Get<CapsuleMover>();
        InitActor();
        Init();
    }

    // A map is also shown without the game around it, in pictures; there are no timers then, and it just stands.
    protected override void OnEnable() =>
        ChangeAniam(isPatrol && CoreMgr.HasManagers ? ActorStateType.PATOR : ActorStateType.IDLE);

    protected override void Update() => _actorState.Current?.Update(Time.Delta);

    protected override void OnDisable() => _actorState.Leave();

    private static bool AreSame(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}

/// <summary>The same creature, under the name that scenes with a capsule mover use.</summary>
public sealed class ControllerPatrolModeCtrl : RandomPatrolModeCtrl;
