namespace Kestrun.Game.Battle;

/// <summary>What every kind of shot does when it lands. The turret's values are read then, not at the launch.</summary>
internal readonly record struct Strike(TurretActor Turret, T_BulletEffect Row, Monster Target)
{
    /// <summary>Where a shot aims at the target now.</summary>
    public Vector3 AimPoint => Target.hitTrans.Position.Raised(Target.getData.HighEffct);

    private int SplashRadius => (int)Turret.AttackRange;

    /// <param name="followsAtHeight">An effect that follows the target stays above its hit point.</param>
    public void ShowHitEffect(int effectId, float scale = 1, bool followsAtHeight = true)
    {
        if (Target.IsDestroyed)
            return;
        Vector3 offset = followsAtHeight ? Vector3.UnitY * Target.getData.HighEffct : Vector3.Zero;
        if (EffectPlay.Show(effectId, AimPoint, Target.hitTrans.Rotation, scale, Target.hitTrans, offset) is { } effect)
            MyUtil.SetLayerMask(effect, BattleLayer.Effect);
    }

    public void HitTarget() => Hit(Target);

    /// <summary>Hits everything within the splash radius or, without one, the target alone.</summary>
    public void Explode(Vector3 center)
    {
        if (SplashRadius > 0)
            Splash(center, spared: null);
        else
            HitTarget();
    }

    /// <summary>Hits the target once, wherever it is, and everything else within the splash radius.</summary>
    public void HitTargetAndAround(Vector3 center)
    {
        HitTarget();
        if (SplashRadius > 0)
            Splash(center, spared: Target);
    }

    private void Splash(Vector3 center, Monster? spared)
    {
        // Backwards, since a kill takes its monster off the list.
        List<Monster> monsters = MainGameMgr.instance.GetMonster;
        for (int i = monsters.Count - 1, radius = SplashRadius; i >= 0; i--)
        {
            if (monsters[i] != spared && Targeting.IsWithin(monsters[i], center, radius))
                Hit(monsters[i]);
        }
    }

    private void Hit(Monster monster)
    {
        int critFlag = MyUtil.RandomTrue(Turret.CtrChance) ? Monster.CriticalHit : Monster.NormalHit;
        if (!monster.IsDestroyed)
            monster.CheckHurt(Turret.atkHurt, Turret, critFlag, Row.BulletAttr, Row);
    }
}
