namespace Kestrun.Game.Kits;

/// <summary>The base of a role's pooled skill effects. It hits with its owner's values and lives on its team's layer.</summary>
public abstract class RoleEffect : Component
{
    /// <summary>The timer of the effect's life.</summary>
    protected TimerSlot outTime { get; } = new();

    protected PlayerAction? myActor { get; private set; }

    protected T_skilldata? skillCfg { get; private set; }

    protected T_BulletEffect? bulletCfg { get; private set; }

    protected int atk { get; set; }

    /// <summary>Starts a pooled effect of the effect table. The kit's templates are named by their row's id.</summary>
    public static EffectPlay? Play(T_Effect? row, Vector3 position, Quaternion rotation)
    {
        if (row is null || GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.EFFECT, $"{row.Id}") is not { } body)
            return null;
        (body.Position, body.Rotation, body.LocalScale) = (position, rotation, Vector3.One);
        EffectPlay effect = body.GetOrAdd<EffectPlay>();
        effect.SetData(row);
        return effect;
    }

    /// <summary>Ends the effect and gives it back to the pool.</summary>
    public virtual void Exit()
    {
        outTime.Cancel();
        PutAway();
    }

    /// <summary>Forgets the cast, ready for the next.</summary>
    public virtual void Clear() => (myActor, skillCfg, bulletCfg) = (null, null, null);

    /// <summary>Deals one hit.</summary>
    public virtual void SendHurt(PlayerAction target, bool ctr) =>
        Hit(target, ctr, Owner.Position, isCheckBackHur: true, isBackHurt: false);

    protected void Hit(PlayerAction target, bool critical, Vector3 position, bool isCheckBackHur, bool isBackHurt)
    {
        if (myActor is null)
            return;
        float multiplier = critical ? myActor.playerData.CTRHurt : 1;
        target.CheckHurt(atk, multiplier, myActor, position, skillCfg, isCheckBackHur, isBackHurt);
    }

    /// <summary>Takes the caster's values. A skill without a bullet row gives an effect that ends at once.</summary>
    protected void Cast(PlayerAction owner, T_skilldata skill, T_BulletEffect? bullet = null)
    {
        (myActor, skillCfg, atk) = (owner, skill, owner.playerData.ATK);
        bulletCfg = bullet ?? Config.BulletEffect.GetData(skill.BulletId);
        MyUtil.SetLayerMask(Owner, owner.team == PlayerAction.TEAM.PLAYER ? RoleLayer.PlayerEffects : RoleLayer.MonsterEffects);
        Owner.GetAllInChildren<FlatCollider>().ForEach(collider => collider.IsTrigger = true);
    }

    protected void EndAfterDuration(float extraSeconds = 0) => outTime.Once((bulletCfg?.DurationTime ?? 0) + extraSeconds, Exit);

    /// <summary>Puts the effect away once its bullet row's fading time has passed.</summary>
    protected void FadeAway()
    {
        outTime.Cancel();
        if (bulletCfg is { OutTime: > 0 })
            TimerManager.runTimeOnce(bulletCfg.OutTime, PutAway);
        else
            PutAway();
    }

    /// <summary>Whether a contact is with something other than the owner or an effect of its team.</summary>
    protected bool Concerns(FlatCollider other) =>
        myActor is not null && other.Owner.Layer != Owner.Layer && other.Owner != myActor.Owner;

    private void PutAway()
    {
        if (!IsDestroyed)
            GameObjectPool.instance.CollectObject(Owner);
        Clear();
    }
}
