namespace Kestrun.Game.State;

public sealed partial class PlayerSaveData
{
    /// <summary>The skill selected for battle. Without a choice, the first unlocked one is selected, in memory.</summary>
    public SkillInfo? useSkillInfo
    {
        get
        {
            if (skilldata.list.Find(static skill => skill.IsUse()) is { } selected)
                return selected;
            SkillInfo? first = skilldata.list.Find(static skill => skill.IsUnLock());
            first?.SetUse(first.id);
            return first;
        }
    }

    public void SetUseSkill(int id)
    {
        foreach (SkillInfo skill in skilldata.list)
            skill.SetUse(id);
        skilldata.Save(true);
    }

    /// <summary>Charges every skill for one kill, once one is unlocked.</summary>
    public void SkillAddCd()
    {
        if (useSkillInfo is null)
            return;
        double gain = Config.config.Number(T_config.NAME.skill_cooldown_perkill);
        foreach (SkillInfo skill in skilldata.list)
            skill.cdTime += gain;
        CdCallBack(skilldata.list[0].cdTime);
        skilldata.Save(true);
    }

    /// <summary>Offers the skill guide when the charge is full.</summary>
    public void CdCallBack(double charge)
    {
        if (charge >= SkillInfo.FullCharge)
            GuideCtrl.Instance.CheckSpecialGuide(T_guide.GUIDE_TYPE.level_Skill);
    }

    /// <summary>Casts the selected skill, which empties every charged one.</summary>
    public void PlaySkill()
    {
        foreach (SkillInfo skill in skilldata.list)
            skill.PlaySkill();
        skilldata.Save(true);
    }
}
