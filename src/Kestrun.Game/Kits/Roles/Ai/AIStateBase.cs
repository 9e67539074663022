namespace Kestrun.Game.Kits;

/// <summary>The base of the AI's states, with its target search and its rays.</summary>
public class AIStateBase(AiBase ai, AiBase.EVENTS stateType = AiBase.EVENTS.LOOKTO)
{
    private const float SightDistance = 20;
    private const float RetrySeconds = 0.15f;

    private static readonly LayerMask BlocksLowSight = RoleLayer.Solid & ~Layers.Mask(BattleLayer.Enemy);
    private static readonly LayerMask BlocksSight = BlocksLowSight & ~Layers.Mask(RoleLayer.Water, RoleLayer.Box);

    /// <summary>Seconds until a state without a target asks its role for one.</summary>
    private float ckTime = 0.5f;

    public AiBase.EVENTS StateType => stateType;

    protected AiBase ai { get; } = ai;

    protected PlayerAction? target { get; set; }

    protected PlayerAction Actor => ai.GetAction();

    protected Vector3 Position => Actor.Owner.Position;

    /// <summary>The distance to the first solid thing toward a point; 0 when there is none within twenty units.</summary>
    public static float CheckRunDis(Vector3 from, Vector3 to) => Cast(from, to, SightDistance, RoleLayer.Solid)?.Distance ?? 0;

    /// <summary>Whether something solid is nearer than one unit toward a point.</summary>
    public static bool CheckOkRun(Vector3 from, Vector3 to) => Cast(from, to, 8, RoleLayer.Solid) is { Distance: < 1 };

    public virtual void OnEnter(PlayerAction? target) => this.target = target;

    public virtual void OnUpdate(float time) => OnUpdateTarget(time);

    public virtual void OnExit() => ai.isFindTarget = true;

    public bool IsTargetTrue() => target.IsAlive() && !target.IsDeath();

    /// <summary>Looks for a target and checks that it is in sight. True when that has made a fixed role attack.</summary>
    public bool OnUpdateTarget(float time)
    {
        if (target is null)
        {
            ckTime -= time;
            if (ckTime > 0)
                return false;
            (target, ckTime) = (Actor.target, RetrySeconds);
        }
        if (!IsTargetTrue())
            return false;
        if (!Actor.IsMobile)
        {
            ai.ChangeState(AiBase.EVENTS.ATTACK);
            return true;
        }
        if (CheckTarget(target!.Owner, Actor.Owner) is { } checkInfo && checkInfo.Object != target.Owner)
        {
            target = null;
            ai.ChangeState(AiBase.EVENTS.PATROL);
        }
        return false;
    }

    /// <summary>The first thing on the line of sight. Roles of types 1 and 4 cannot see past water and boxes.</summary>
    public RayHit? CheckTarget(SceneObject target, SceneObject me) => Cast(
        me.Position, target.Position, SightDistance, Actor.playerData.roleCfg.RoleType is 1 or 4 ? BlocksLowSight : BlocksSight);

    private static RayHit? Cast(Vector3 start, Vector3 aim, float distance, LayerMask layers)
    {
        var ray = new Ray(start with { Z = 0 }, (aim - start) with { Z = 0 });
        if (StartLogic.WorkMode == AppConst.WorkModeDef.Editor)
            DebugRays.DrawRay(ray.Origin, ray.Direction, Color.Green);
        return ray.Cast(out RayHit hit, distance, layers) ? hit : null;
    }
}
