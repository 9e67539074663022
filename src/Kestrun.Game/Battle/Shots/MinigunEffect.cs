namespace Kestrun.Game.Battle;

/// <summary>A turret's beam and muzzle flash, mounted on its muzzle. Every attack hits at once.</summary>
public sealed class MinigunEffect : Component
{
    private const float AfterglowSeconds = 0.5f;

    private readonly SoundChannel sound = new();
    private readonly TimerSlot checkOutTime = new();
    private TurretActor filreAct = null!;
    private int science_type;
    private bool pulses;

    /// <summary>The beam's far end.</summary>
    private SceneObject? effTaget;

    /// <summary>The muzzle flash.</summary>
    private SceneObject? fire;

    public void SetTurret(TurretActor turret, int type) => (filreAct, science_type) = (turret, type);

    public void SetTarget(T_BulletEffect row, Monster target, int quality)
    {
        pulses = ShotKinds.BeamPulses(science_type, quality);
        if (pulses)
            Exit();
        Owner.LocalScale = Vector3.One;
        effTaget?.Position = target.Owner.Position.Raised(target.getData.HighEffct);
        fire?.Restart();
        Owner.SetActive(true);
        sound.Play(Owner, row.Sound);

        var strike = new Strike(filreAct, row, target);
        strike.ShowHitEffect(row.HitEffect);
        strike.HitTargetAndAround(Owner.Position);
        checkOutTime.Once(AfterglowSeconds, EndShot);
    }

    public void Exit() => Owner.SetActive(false);

    protected override void OnWake()
    {
        effTaget = Owner.Find("Transform");
        fire = Owner.Find("fire");
        fire?.SetActive(false);
    }

    private void EndShot()
    {
        // A shot that was wound up before the turret came to rest would otherwise leave the beam on.
        if (pulses || filreAct.State != ActorStateType.ATTACK)
            Exit();
        fire?.SetActive(false);
    }
}
