namespace Kestrun.Game.Configuration;

/// <summary>A turret's or a skill's shot. Times are in seconds.</summary>
public sealed class T_BulletEffect : TableRow<T_BulletEffect>
{
    public int Id;
    public string Name = "";
    public string PrefabName = "";

    /// <summary>A skill's screen effect.</summary>
    public string UIEffect = "";

    public int NextBulletId;

    /// <summary>The attack action.</summary>
    public int AttackID;

    public float Size;
    public string Ico = "";

    /// <summary>The muzzle effect.</summary>
    public int EffectId;

    public int IdleEffectId;
    public int HitEffect;

    /// <summary>The effect that stands on a poisoned, slowed or frozen monster.</summary>
    public int HurtEffect;

    public int DieEffect;

    /// <summary>2 blown up, 3 shocked, 4 frozen; otherwise the plain death.</summary>
    public int DieType;

    public float HitRank;
    public int SkillAimType;

    /// <summary>Style of the damage label.</summary>
    public int BulletAttr;

    public float Speed;
    public float GraviteySpeed;
    public float GraviteyHight;

    /// <summary>0 flies straight; anything else is lobbed.</summary>
    public float Gravitey;

    public int Sound;
    public float HurtRange;

    /// <summary>From a skill's cast to its hits.</summary>
    public float StartTime;

    /// <summary>From a skill's cast to the end of the pause; 0 ends it with the hits.</summary>
    public float ClearStopTime;

    /// <summary>From a skill's hit to the monster's death.</summary>
    public float DelayTime;

    public float DurationTime;

    /// <summary>How long a shot lingers after its impact.</summary>
    public float OutTime;
}

public sealed class T_BulletEffectMgr() : RowTable<int, T_BulletEffect>(row => row.Id);
