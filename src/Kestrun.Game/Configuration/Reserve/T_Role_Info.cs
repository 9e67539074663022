/*
 * Describes a role's looks, fighting values and resistances, in a table that finds the row by
 * Rolekey.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A role of the role kit.</summary>
public sealed class T_Role_Info : TableRow<T_Role_Info>
{
    public int Rolekey;
    /// <summary>
    /// Not part of the key: rows with Rolekey 7 at levels 1 and 2 would both have the key 7.
    /// </summary>
    public int RoleLevel;
    public string RoleName = "";
    public string ModelName = "";
    public int Icon;
    public int RoleType;
    public int TurretType;
    public int DefenseType;
    public float AttackDis;
    public int Exp;
    public int HP;
    public int Speed;
    public int ATK;
    public float ATKBonus;
    public float ATKSPD;
    public int CTR;
    public float CTRHurt;
    public float BurnResistPB;
    public float SpeedResistPB;
    public float FrozenResistPB;
    public string Skill = "";
    public int Die_aciton;
}

public sealed class T_Role_InfoMgr() : RowTable<int, T_Role_Info>(row => row.Rolekey);
