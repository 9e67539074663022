/*
 * Holds the numbers that a role fights and moves with. SetValue ties them to a row and a role, and
 * must run before CreateRoleId, which reads MaxHp to fill the role's health. A subclass supplies
 * the stats by overriding them. The hit multiplier and the extra attacks are one-shot: a setter
 * stores them, and the matching Check method spends them.
 */
namespace Kestrun.Game.Kits;

/// <summary>A role's stats. The kit knows only the attack value; every other stat is 0 unless a game overrides it.</summary>
public class PlayerActionData
{
    private const int BaseExpAtk = 100;

    private int tempAtkNum;

    /// <summary>
    /// PlayerAction.IsMobile reads this row, while ActiveRigid reads the role's own roleCfg, so
    /// both should be given the same one.
    /// </summary>
    public T_Role_Info roleCfg { get; private set; } = new();

    public T_Role_Info GetRoleCfg => roleCfg;

    public PlayerAction? playerAct { get; private set; }

    public bool isMonster { get; private set; }

    public float MinusSpeed { get; private set; }

    public float AddSpeed { get; private set; }

    public int ExpHp { get; private set; }

    public int ExpAtk { get; private set; } = BaseExpAtk;

    public int ExpMp { get; private set; }

    /// <summary>The multiplier of the role's next hit.</summary>
    public int isTempDoumpAtk { get; private set; } = 1;

    public int ATK => roleCfg.ATK;

    public virtual int MaxHp => 0;
    public virtual int CTR => 0;
    public virtual int MinusSkillCDCd => 0;
    public virtual float MaxMagic => 0;
    public virtual float MagicReg => 0;
    public virtual float CTRHurt => 0;
    public virtual float Speed => 0;
    public virtual float SPD_track => 0;
    public virtual float Weight => 0;
    public virtual float Def => 0;
    public virtual float BurnResistPB => 0;
    public virtual float FrozenResistPB => 0;
    public virtual float AblepsiaResistPB => 0;
    public virtual float SlipResistPB => 0;
    public virtual float DeafResistPB => 0;
    public virtual float SpeedResistPB => 0;
    public virtual float MinusMagicConsume => 0;
    public virtual float DodgeRate => 0;
    public virtual float HPBonus => 0;
    public virtual float ATKBonus => 0;
    public virtual float FixedMinusHp => 0;

    public void SetValue(T_Role_Info row, PlayerAction act)
    {
        (roleCfg, playerAct) = (row, act);
        // Reads the team at the moment of the call, and once true stays true through later calls.
        isMonster |= act.team == PlayerAction.TEAM.MONSTER;
    }

    public void SetAddExpHp(int v) => ExpHp = Math.Max(0, v);

    /// <summary>
    /// Replaces the total, base included: 130 is kept, 80 becomes 100.
    /// </summary>
    public void SetAddExpAtk(int v) => ExpAtk = Math.Max(BaseExpAtk, v);

    public void SetAddExpMp(int v) => ExpMp = v;

    public void SetMinsuSpeed(float s) => MinusSpeed = s;

    public void SetAddSpeed(float s) => AddSpeed = s;

    /// <summary>
    /// Leaves the row, isMonster and both one-shot values as they are.
    /// </summary>
    public void ReSetData() => (MinusSpeed, AddSpeed, ExpHp, ExpAtk, ExpMp) = (0, 0, 0, BaseExpAtk, 0);

    public void SetTempDoubleHurt(int n) => isTempDoumpAtk = n;

    /// <summary>Applies the next hit's multiplier, and uses it up.</summary>
    public float CheckDoumpAtk(float atk)
    {
        // After SetTempDoubleHurt(2), an attack of 10 gives 20 and the next gives 10, so call this
        // once a hit.
        float result = atk * isTempDoumpAtk;
        isTempDoumpAtk = 1;
        return result;
    }

    public void SetAddAtkNum(int n) => tempAtkNum = n;

    /// <summary>Adds the extra attacks, and uses them up.</summary>
    public int CheckAtkNum(int n)
    {
        int result = n + tempAtkNum;
        tempAtkNum = 0;
        return result;
    }
}
