namespace Kestrun.Game.Battle;

/// <summary>One turret slot: locked or open, with its empty marker and the range ring shown during a drag.</summary>
public sealed class MapTurretItem : Component
{
    /// <summary>The child that is the open slot's look and carries its collider.</summary>
    public const string OpenLookName = "turret_unlock";

    private const string EmptyMarker = "effect_turret_empty";
    private const string RangeRing = "effect_turret_range";

    private readonly ChildEffect unlockEff = new(BundleName.GridEffects, BattleLayer.Player);
    private readonly ChildEffect atkRangeEffect = new(BundleName.GridEffects, BattleLayer.Effect);
    private SceneObject? unlock;
    private SceneObject? lockTurret;

    public int index { get; set; }

    public bool GetIsLock { get; private set; }

    public void SetLock() => SetLocked(true);

    public void SetUnlock() => SetLocked(false);

    /// <summary>Shows the marker of an empty slot.</summary>
    public void ShowUnlockTurret() => unlockEff.Show(Owner, EmptyMarker);

    public void HideUnlocTurret() => unlockEff.Hide();

    /// <summary>Shows or hides the range ring, whose radius is ten times <paramref name="size"/>.</summary>
    public void SelAtkRange(bool show, float size)
    {
        atkRangeEffect.Make(Owner, RangeRing)?.LocalScale = new Vector3(size);
        if (show)
            atkRangeEffect.Show(Owner, RangeRing);
        else
            atkRangeEffect.HideAfter(0.2f);
    }

    protected override void OnWake()
    {
        unlock = Owner.Find(OpenLookName);
        lockTurret = Owner.Find("lock");
        if (unlock is not null)
            MyUtil.SetLayerMask(unlock, BattleLayer.Player);
    }

    private void SetLocked(bool locked)
    {
        GetIsLock = locked;
        lockTurret?.SetActive(locked);
        unlock?.SetActive(!locked);
    }
}
