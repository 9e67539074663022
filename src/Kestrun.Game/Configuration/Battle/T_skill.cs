namespace Kestrun.Game.Configuration;

/// <summary>A battle skill at one level.</summary>
public sealed class T_skill : TableRow<T_skill>
{
    public int Id;
    public string Skill_Name = "";
    public int Skill_Type;
    public int Skill_Lv;

    /// <summary>The level whose win unlocks the skill.</summary>
    public int Open_Chapter;

    public int BulletId;
    public int IsAllTarget;
    public int AttackRange;

    /// <summary>Percent of its current hit points that a boss loses.</summary>
    public int Atk_rate;

    /// <summary>Whole seconds.</summary>
    public int Freezetime;

    public int Skill_exp;
    public string SkillDesc = "";
}

public sealed class T_skillMgr() : PairRowTable<T_skill>(row => (row.Skill_Type, row.Skill_Lv));
