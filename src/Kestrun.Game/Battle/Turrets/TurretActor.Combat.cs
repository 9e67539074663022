/*
 * Finds a monster for the turret and attacks it in the way that its type and quality call for.
 * WatchForTargets checks the target at short intervals and switches the state between idle and
 * aiming; AtkHurtTarget fires one shot. Bullets and bombs are bodies taken from a pool for each
 * shot, while a beam or bolt is mounted on the port and reused, so the port must be set before
 * either. A super turret does not search: its target comes from SetTarget.
 */
namespace Kestrun.Game.Battle;

// Choosing a target and firing at it.
public sealed partial class TurretActor
{
    private const float TargetCheckSeconds = 0.1f;

    private float ckTargetTime;

    /// <summary>Where shots and muzzle effects start.</summary>
    private SceneObject port = null!;
    private MinigunEffect? minigunEffect;
    private ChainLightning? lightningEffect;

    public Monster? getTarget { get; private set; }

    public T_BulletEffect? Bullet => Config.BulletEffect.GetData(getTurretCfg.BulletId);

    private ShotKind Shot => ShotKinds.Of(getTurretCfg);

    /// <inheritdoc cref="Targeting.Compare"/>
    public static int SortMonster(Monster a, Monster b) => Targeting.Compare(a, b);

    public void SetTarget(Monster? monster) => getTarget = monster;

    public void SetHitPort(SceneObject hitPort) => port = hitPort;

    /// <summary>Keeps the target while it lives and is in range, else looks for another.</summary>
    public bool CheckTarget()
    {
        if (isSuperTower)
            return getTarget is { getDie: false };
        // A target at exactly AttackDis is kept, as in the search: with a range of 5, a monster at
        // 5 stays and one at 5.1 is dropped.
        if (getTarget is not { getDie: false } || MyUtil.GetMagnitude(getTarget.Owner.Position, Owner.Position) > AttackDis)
            getTarget = CheckMonster();
        return getTarget is not null;
    }

    /// <summary>The monster in range that is furthest along its road.</summary>
    public Monster? CheckMonster() => Targeting.Foremost(Owner.Position, AttackDis);

    /// <summary>Fires one shot at the target.</summary>
    public void AtkHurtTarget()
    {
        if (Bullet is not { } bullet || getTarget is not { } target)
            return;
        SetShowEffect(bullet.EffectId);
        switch (Shot)
        {
            // Without a mounted bolt no case matches, and just the muzzle effect shows. Mount
            // leaves the bolt inactive, hence the SetActive.
            case ShotKind.Lightning when lightningEffect is not null:
                lightningEffect.EndPostion = target.hitTrans;
                lightningEffect.Owner.SetActive(true);
                lightningEffect.SetTarget(bullet, target);
                break;
            case ShotKind.Beam:
                minigunEffect?.SetTarget(bullet, target, getTurretCfg.Science_type2);
                break;
            case ShotKind.Bomb:
                Launch<flyingBomb>(bullet, target);
                break;
            case ShotKind.Bullet:
                Launch<BulletFire>(bullet, target);
                break;
        }
    }

    /// <summary>Gives the turret the beam or bolt of its kind, once.</summary>
    public void AddFileMinigunEffect()
    {
        if (Shot == ShotKind.Lightning)
        {
            ShowLine();
        }
        else if (Shot == ShotKind.Beam && minigunEffect is null)
        {
            // Stays null when the template cannot be loaded, so a later call tries again.
            minigunEffect = Mount<MinigunEffect>(ShotKinds.BeamTemplate(getTurretCfg));
            minigunEffect?.SetTurret(this, getTurretType);
        }
    }

    public void ShowLine()
    {
        lightningEffect ??= Mount<ChainLightning>(ShotKinds.LightningTemplate);
        lightningEffect?.StartPosition = port;
        lightningEffect?.SetTurret(this);
    }

    /// <summary>Switches the beam off.</summary>
    public void CheckEffOut() => minigunEffect?.Exit();

    private void WatchForTargets()
    {
        ckTargetTime += Time.Delta;
        // At 0.016 seconds a frame, six frames add up to 0.096 and the seventh makes 0.112, so the
        // check runs on every seventh frame.
        if (ckTargetTime <= TargetCheckSeconds)
            return;
        ckTargetTime = 0;
        // A turret that is already aiming or attacking keeps its state, so the check does not cut
        // into an attack on a living target.
        if (!(isSuperTower ? getTarget.IsAlive() : CheckTarget()))
            ChangeSkill(ActorStateType.IDLE);
        else if (State is not (ActorStateType.ATTACK or ActorStateType.ATKLOOK))
            ChangeSkill(ActorStateType.ATKLOOK);
    }

    private void Launch<T>(T_BulletEffect bullet, Monster target) where T : Projectile, new()
    {
        if (GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.BULLET, bullet.PrefabName) is not { } body)
            return;
        // The body must be in place before SetData, which starts the flight from where it is.
        body.Position = port.Position;
        body.LookAt(target.Owner.Position);
        T shot = body.GetOrAdd<T>();
        // Must precede SetData, which builds the Strike from this turret; a reused body may still
        // hold the turret that fired it last.
        shot.SetFireAct(this);
        shot.SetData(bullet, target);
        MyUtil.SetLayerMask(body, BattleLayer.Effect);
    }

    private T? Mount<T>(string template) where T : Component, new()
    {
        if (CoreMgr.assetBundle.LoadGameObject(BundleName.Effect, template)?.Clone(port) is not { } effect)
            return null;
        T component = effect.GetOrAdd<T>();
        (effect.LocalPosition, effect.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        effect.SetActive(false);
        MyUtil.SetLayerMask(effect, BattleLayer.Effect);
        return component;
    }
}
