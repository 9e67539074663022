namespace Kestrun.Game.Battle;

/// <summary>One cell of the merge grid.</summary>
public sealed class CellsMode : Component
{
    /// <summary>The child that is the open cell's look and carries its collider.</summary>
    public const string OpenLookName = "Unlock";

    private readonly ChildEffect fullTurret = new(BundleName.GridEffects, Layers.Default, new Vector3(-3.39f, 3.21f, 8.09f));
    private readonly ChildEffect changePosEff = new(BundleName.GridEffects, Layers.Default, new Vector3(-3.05f, 4.06f, 3.57f));
    private SceneObject lockCell = null!;
    private SceneObject unlock = null!;
    private BoxCollider ckBox = null!;

    public int index { get; set; }

    public bool isLock { get; private set; }

    /// <summary>Whether a turret is parked here, as of the last <see cref="CellsMgr.CheckUpUser"/> or placement.</summary>
    public bool isUser { get; set; }

    public bool IsFree => !isLock && !isUser;

    public void SetLock() => SetLocked(true);

    public void SetUnLock() => SetLocked(false);

    /// <summary>Makes a newly bought turret on this cell. None when its model is missing.</summary>
    public TurretActor? CreateTurret(TowerInfo record, int level, T_tower_shadow? shadow)
    {
        TurretActor? turret = TurretActor.Create(record, level, shadow, Owner.Position, Owner.Rotation);
        turret?.SetCellMode(this, index);
        turret?.SetLevelPanel(level);
        return turret;
    }

    /// <summary>Flashes the cell to say that the grid is full.</summary>
    public void ShowIsFull()
    {
        if (!isLock)
            fullTurret.RestartFor(Owner, "effect_turret_full", 1.5f);
    }

    /// <summary>Lights the marker that says where a dragged turret would land.</summary>
    public void SelPosEffect()
    {
        if (!isLock)
            changePosEff.ShowFor(Owner, "effect_turret_position", 0.2f);
    }

    public void SetCenter(float y) => ckBox.Center = new Vector3(0, y, 0);

    public void SetCenteSize(float x, float y, float z) => ckBox.Size = new Vector3(x, y, z);

    protected override void OnWake()
    {
        lockCell = Owner.Find("Lock")!;
        unlock = Owner.Find(OpenLookName)!;
        ckBox = unlock.GetOrAdd<BoxCollider>();
        SetCenter(0);
        SetCenteSize(13, 4, 16);
    }

    private void SetLocked(bool locked)
    {
        isLock = locked;
        lockCell.SetActive(true);
        unlock.SetActive(!locked);
    }
}
