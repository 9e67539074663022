namespace Kestrun.Game.Battle;

/// <summary>The ordinary shot. It homes in on its monster or, when its row has gravity, arcs to where the monster was.</summary>
public sealed class BulletFire : Projectile
{
    private const float HitDistance = 1;

    private ParabolaPath? path;
    private bool isPlay;
    private float runtime;

    /// <summary>Seconds after which a homing shot lands wherever it is.</summary>
    private float outtime;

    private bool isCast => Strike.Row.Gravitey != 0;

    /// <summary>Lands the shot.</summary>
    public void Exit()
    {
        isPlay = false;
        Impact();
    }

    public override void SetShowEffect(int effid) => Strike.ShowHitEffect(effid, Strike.Target.getData.HitEffectSize);

    protected override void Launch()
    {
        T_BulletEffect row = Strike.Row;
        runtime = 0;
        outtime = MyUtil.GetMagnitude(Owner.Position, Strike.AimPoint) / row.Speed;
        if (isCast)
        {
            path ??= new ParabolaPath { isClampStartEnd = true };
            path.Init(Owner.Position, Strike.AimPoint, row.GraviteyHight, row.Gravitey);
            Owner.LookAt(path.GetPosition(Time.Delta));
        }
        isPlay = true;
    }

    protected override void Update()
    {
        if (!isPlay)
            return;
        runtime += Time.Delta;
        if (isCast ? FlyArc(path!) : FlyHoming())
            Exit();
    }

    private bool FlyArc(ParabolaPath arc)
    {
        // The step grows with the time already flown, so the shot speeds up along its arc.
        arc.time += Time.Delta * Strike.Row.GraviteySpeed + runtime;
        Owner.Position = arc.position;
        Owner.LookAt(arc.GetPosition(arc.time + runtime));
        return arc.time >= arc.totalTime;
    }

    private bool FlyHoming()
    {
        Vector3 aim = Strike.AimPoint;
        Owner.TurnToward(aim - Owner.Position, Strike.Row.Speed);
        Owner.Translate(Vector3.UnitZ * (Strike.Row.Speed * Time.Delta));
        return MyUtil.GetMagnitude(Owner.Position, aim) <= HitDistance || runtime >= outtime;
    }
}
