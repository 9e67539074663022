namespace Kestrun.Game.Configuration;

/// <summary>The experience and bonuses of a role level.</summary>
public sealed class T_exp : TableRow<T_exp>
{
    public int Level;
    public int Exp;
    public int Level_hp_bonus;
    public int Level_attack_bonus;
    public int Level_mp_bonus;
    public int Level_up_recover;
}

public sealed class T_expMgr() : RowTable<int, T_exp>(row => row.Level);
