using System.Globalization;

namespace Kestrun.Game.Battle;

// Hit points, hits and death. Amounts outgrow every integer, so they are digit strings: a mantissa and a run of zeros.
public sealed partial class Monster
{
    /// <summary>The crit flag of an ordinary hit.</summary>
    public const int NormalHit = 1;

    /// <summary>The crit flag of a critical hit.</summary>
    public const int CriticalHit = 2;

    private const string NoHitPoints = "0";
    private const int SkillHurtType = 1;
    private const int LongestMantissa = 20;

    /// <summary>The level's hit points for this monster: a mantissa in hundredths, and a count of zeros.</summary>
    private (int Product, int Zeros) hpvalue;
    private string _currhp = NoHitPoints;
    private string _maxHp = NoHitPoints;
    private FlowHpPanel? hurtPanel;

    public string currHp => _currhp.StartsWith('-') ? _currhp = NoHitPoints : _currhp;

    /// <summary>The leading digits of the full hit points, at most eight.</summary>
    public string maxhp => _maxHp[..Math.Min(8, _maxHp.Length)];

    public bool getDie => _currhp is NoHitPoints or ['-', ..];

    /// <summary>Takes a turret's hit, and with it the turret's poison, slow and freeze.</summary>
    /// <param name="damage">The damage before the turret's zeros.</param>
    /// <param name="hurtType">The style of the damage label.</param>
    public void CheckHurt(long damage, TurretActor turret, int critFlag, int hurtType, T_BulletEffect shot)
    {
        if (IsStop || getDie)
            return;
        if (PlayerSaveData.Instance.CheckIsInAttackDouble())
            damage *= 2;
        if (critFlag >= CriticalHit)
            damage = damage * turret.CtrHurt / 100;

        int zeros = turret.GetUpgradeHurt[1];
        Subtract(damage, zeros);
        if (damage >= 1)
            MainGameMgr.instance.AddPlayHurt(Owner, int.CreateSaturating(damage), hurtType, critFlag, zeros);
        SetHurtHp(shot);
        if (getDie)
            return;
        flinch.Trigger();
        TakeStatuses(turret, hurtType, shot);
    }

    /// <summary>Takes a skill's hit: it kills an ordinary monster, and takes a share of what a boss has left.</summary>
    public void SetSkillHurt(T_skill skill)
    {
        if (IsStop)
            return;
        T_BulletEffect shot = Config.BulletEffect[skill.BulletId];
        if (getData.RoleType == SmallRole)
        {
            _currhp = NoHitPoints;
            TimerManager.runTimeOnce(shot.DelayTime, () => SetHurtHp(shot));
            MainGameMgr.instance.AddPlayHurt(Owner, hpvalue.Product, SkillHurtType, NormalHit, hpvalue.Zeros);
        }
        else if (getData.RoleType == BossRole)
        {
            float leading = float.Parse(_currhp.AsSpan(0, LeadingDigitCount()), CultureInfo.InvariantCulture);
            float share = leading * skill.Atk_rate * 0.01f;
            Subtract((long)share, hpvalue.Zeros);
            SetHurtHp(shot);
            MainGameMgr.instance.AddPlayHurt(Owner, (int)share, SkillHurtType, NormalHit, hpvalue.Zeros);
        }

        if (skill.Freezetime >= 1)
            Freeze(skill.Freezetime, shot);
    }

    /// <summary>Shows the hit points that are left or, when there are none, dies as <paramref name="shot"/> kills.</summary>
    public void SetHurtHp(T_BulletEffect shot)
    {
        if (IsStop)
            return;
        if (getDie)
        {
            Die(shot);
            return;
        }
        hurtPanel?.SetShowHp(_currhp, _maxHp, hpvalue.Zeros);
        hurtPanel?.SetShow(true);
    }

    public void SetFlowHpPanel()
    {
        hurtPanel ??= MainGameMgr.instance.AddGameHpPanel(Owner);
        hurtPanel?.SetInit();
        if (getData.RoleType == BossRole)
            hurtPanel?.Enlarge();
    }

    /// <summary>Shows an effect at the monster's height and size.</summary>
    public void SetShowHitEffect(int effid) =>
        EffectPlay.Show(effid, Owner.Position.Raised(getData.HighEffct), Quaternion.Identity, getData.HitEffectSize, Owner);

    /// <summary>As <see cref="SetShowHitEffect"/>, but turned with the monster and at the depth of its hit point.</summary>
    public void ShowHitEffect(int effid)
    {
        Vector3 position = Owner.Position.Raised(getData.HighEffct) with { Z = hitTrans.Position.Z };
        EffectPlay.Show(effid, position, Owner.Rotation, getData.HitEffectSize, Owner, -Vector3.UnitY);
    }

    private void SetHitPoints(T_mapChapterNormal level)
    {
        hpvalue = (level.MagnificationTimes[0] * getData.HpBasic, level.MagnificationTimes[1]);
        TechnologyData cards = TechnologyDataCtrl.Instance.technologyData;
        int full = (int)(hpvalue.Product * 0.01f);
        int reduced = getData.RoleType switch
        {
            SmallRole => (int)(full * (1 + -0.01f * cards.minus_littleHP)),
            BossRole => (int)(full * (1 + -0.01f * cards.minus_bossHP)),
            _ => full,
        };

        // With no hit points it would count as dead from the start, so that no hit could ever remove it.
        string zeros = new('0', hpvalue.Zeros);
        _maxHp = Math.Max(1, full) + zeros;
        _currhp = Math.Max(1, reduced) + zeros;
    }

    private void Subtract(long mantissa, int zeros)
    {
        if (mantissa <= 0)
            return;
        Span<char> digits = stackalloc char[LongestMantissa + zeros];
        digits.Fill('0');
        mantissa.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        _currhp = StringMath.Sub(_currhp, digits[..(length + zeros)]);
    }

    private int LeadingDigitCount()
    {
        int length = _currhp.Length;
        if (length > hpvalue.Zeros)
            return length - hpvalue.Zeros;
        return length >= hpvalue.Product ? Math.Min(length, $"{hpvalue.Product}".Length) : length;
    }

    private void Die(T_BulletEffect shot)
    {
        if (shot.DieEffect > 0 && getData.RoleType == SmallRole)
            SetShowHitEffect(shot.DieEffect);
        PlaySound(getData.DieSound);
        hurtPanel?.SetShow(false);
        IsStop = true;
        ChangeSkill(ActorStateType.DIE, shot.DieType.ToString(CultureInfo.InvariantCulture));
        if (shot.DieType == (int)DeathKind.Shock)
            mode.SwitchOffAfter(0.2f);
        Owner.SwitchOffAfter(1);

        ClearPoison();
        _currhp = NoHitPoints;
        MainGameMgr.instance.RemoveEnemy(this);
    }
}
