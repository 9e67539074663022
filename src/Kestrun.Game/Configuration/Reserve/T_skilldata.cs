/*
 * Describes a skill's texts, effects and aim, in a table keyed by Id.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A skill of the role kit.</summary>
public sealed class T_skilldata : TableRow<T_skilldata>
{
    public int Id;
    public string Name = "";
    public string Desc = "";
    public int BulletId;
    public int EffectId;
    public int HitEffect;
    public int Action_id;
    public int SkillAimType;
    public int SkillAttr;
    /// <summary>
    /// Text, while the effects and the action are given by number.
    /// </summary>
    public string Icon = "";
}

public sealed class T_skilldataMgr() : RowTable<int, T_skilldata>(row => row.Id);
