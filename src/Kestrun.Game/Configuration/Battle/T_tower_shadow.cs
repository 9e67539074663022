/*
 * Ties a turret model to the name under which TurretActor.Create asks the object pool for it, in a
 * table keyed by the model.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The pooled template of a turret model.</summary>
public sealed class T_tower_shadow : TableRow<T_tower_shadow>
{
    /// <summary>
    /// The table's key. Its members are paired with those of T_tower.MODELID by name, so renaming
    /// one here means renaming it there too.
    /// </summary>
    public MODELID ModelId;
    public string ModelName = "";
    public float[] ModelShadow = [];

    /// <summary>The turret models.</summary>
    public enum MODELID
    {
        NONE = 0,
        tower_normal_a = 1,
        tower_normal_b = 2,
        tower_normal_c = 3,
        tower_normal_s = 4,
        tower_poison_a = 5,
        tower_poison_b = 6,
        tower_poison_c = 7,
        tower_poison_s = 8,
        tower_frozen_a = 9,
        tower_frozen_b = 10,
        tower_frozen_c = 11,
        tower_frozen_s = 12,
        tower_missile_a = 13,
        tower_missile_b = 14,
        tower_missile_c = 15,
        tower_missile_s = 16,
    }
}

public sealed class T_tower_shadowMgr() : RowTable<T_tower_shadow.MODELID, T_tower_shadow>(row => row.ModelId);
