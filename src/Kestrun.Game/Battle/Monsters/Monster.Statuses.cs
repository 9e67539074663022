namespace Kestrun.Game.Battle;

// Poison, slow and freeze.
public sealed partial class Monster
{
    private readonly ChildEffect damgeEff = new(BundleName.Effect, BattleLayer.Effect);
    private readonly ChildEffect reduceEff = new(BundleName.Effect);
    private readonly ChildEffect FrozenEff = new(BundleName.Effect, BattleLayer.Effect);
    private readonly TimerSlot speedShowTime = new();
    private readonly TimerSlot freezeTime = new();
    private Poison? poison;
    private bool _isFreezetime;

    /// <summary>Seconds of poison left.</summary>
    private float Dottime;

    /// <summary>Seconds of poison since its last tick.</summary>
    private float ckHutTime;

    /// <summary>How much it is slowed, in percent.</summary>
    public int GetSpeedReduce { get; private set; }

    /// <summary>Whether it is frozen. Asking also stills or restarts its animation to match.</summary>
    public bool isFreez()
    {
        SetAnimaSpeed(_isFreezetime ? 0 : 1);
        return _isFreezetime;
    }

    public void ShowDamgeHurt(int effectId) => ShowStatus(damgeEff, effectId);

    public void PlayReduce(int effectId) => ShowStatus(reduceEff, effectId);

    public void PlayFrozenEff(int effectId) => ShowStatus(FrozenEff, effectId);

    // At a small monster's size, the effect would be lost inside a boss.
    private void ShowStatus(ChildEffect status, int effectId)
    {
        status.Show(Owner, effectId);
        status.Instance?.LocalScale = new Vector3(getData.HitEffectSize);
    }

    private void TakeStatuses(TurretActor turret, int hurtType, T_BulletEffect shot)
    {
        if ((int)turret.Damage_over_timeg_atk is >= 1 and int tickDamage)
        {
            poison = new Poison(tickDamage, turret.GetUpgradeHurt[1], hurtType, shot);
            Dottime = turret.getTurretCfg.Dottime * 0.01f;
            ShowDamgeHurt(shot.HurtEffect);
        }
        if (turret.Speed_reduce >= 1)
        {
            GetSpeedReduce = turret.Speed_reduce;
            speedShowTime.Once(turret.getTurretCfg.SlowTime * 0.01f, ClearSlow);
            PlayReduce(shot.HurtEffect);
        }
        if (turret.Freezetime > 0)
            Freeze(turret.Freezetime, shot);
    }

    private void Freeze(float seconds, T_BulletEffect shot)
    {
        _isFreezetime = true;
        PlayFrozenEff(shot.HurtEffect);
        freezeTime.Once(seconds, ClearFreeze);
    }

    private void UpdatePoison()
    {
        if (poison is not { } running || Dottime <= 0)
        {
            damgeEff.Hide();
            return;
        }
        Dottime -= Time.Delta;
        ckHutTime += Time.Delta;
        if (ckHutTime < 1)
            return;
        ckHutTime = 0;
        Subtract(running.Damage, running.Zeros);
        SetHurtHp(running.Shot);
        MainGameMgr.instance.AddPlayHurt(Owner, running.Damage, running.HurtType, NormalHit, running.Zeros);
    }

    private void ClearStatuses()
    {
        speedShowTime.Cancel();
        freezeTime.Cancel();
        ClearPoison();
        ClearSlow();
        ClearFreeze();
    }

    private void ClearPoison()
    {
        (poison, Dottime) = (null, 0);
        damgeEff.Hide();
    }

    private void ClearSlow()
    {
        GetSpeedReduce = 0;
        reduceEff.Hide();
    }

    private void ClearFreeze()
    {
        _isFreezetime = false;
        FrozenEff.Hide();
    }

    /// <summary>Damage a second, with the zeros of the turret that dealt it and the shot that a kill is put down to.</summary>
    private readonly record struct Poison(int Damage, int Zeros, int HurtType, T_BulletEffect Shot);
}
