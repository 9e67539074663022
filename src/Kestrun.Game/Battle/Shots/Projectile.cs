namespace Kestrun.Game.Battle;

/// <summary>A pooled shot that flies to its target. Its children are its visible body.</summary>
public abstract class Projectile : Component
{
    private TurretActor filreAct = null!;

    private protected Strike Strike { get; private set; }

    public void SetFireAct(TurretActor turret) => filreAct = turret;

    /// <summary>Launches the shot from where it is.</summary>
    public void SetData(T_BulletEffect row, Monster target)
    {
        Strike = new Strike(filreAct, row, target);
        SetShow(true);
        Launch();
    }

    public void SetShow(bool isShow)
    {
        for (int i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].SetActive(isShow);
    }

    /// <summary>Shows an effect where the shot hits its target.</summary>
    public virtual void SetShowEffect(int effid) => Strike.ShowHitEffect(effid);

    protected abstract void Launch();

    /// <summary>Deals the damage here, and returns to the pool once the shot's trail has faded.</summary>
    protected void Impact()
    {
        SetShow(false);
        SetShowEffect(Strike.Row.HitEffect);
        Strike.Explode(Owner.Position);
        Owner.SwitchOffAfter(Strike.Row.OutTime + 0.3f);
    }
}
