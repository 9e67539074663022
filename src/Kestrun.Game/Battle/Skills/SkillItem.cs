/*
 * Draws one skill from its current table row and the row of its next level, and passes a click on
 * to the player's save data as the chosen skill. OnShow must run first, as it looks up the widgets
 * that SetData fills; SetData then stores the skill that OnClick acts on. The row does not listen
 * for changes itself: SkillView calls SetData again when the skill data is updated.
 */
namespace Kestrun.Game.Battle;

/// <summary>One skill's row in the skill window.</summary>
public sealed class SkillItem : UIBaseWindow
{
    private Label la_skillname = null!;
    private Label la_skilldesc = null!;
    private Label la_lockTips = null!;
    private Label la_skillupgradenum = null!;
    private Label la_skillupgradenum2 = null!;
    private Label la_exp = null!;
    private Label la_levelText = null!;
    private Image sp_exp = null!;
    private SceneObject go_lock = null!;
    private SceneObject go_unLock = null!;
    private SceneObject go_noselect = null!;
    private SceneObject go_select = null!;
    private SceneObject go_noMaxlLevel = null!;
    private SceneObject la_maxLevel = null!;
    /// <summary>
    /// Null until the first SetData, so a click before that does nothing.
    /// </summary>
    private SkillInfo? skillInfo;

    /// <summary>Tells which level opens a skill.</summary>
    public static string LockText(SkillInfo skill) =>
        string.Format(Config.tips.Text(T_tips.UID.tips_skill_unlock), skill.Tabel().Open_Chapter);

    public override void OnShow()
    {
        base.OnShow();
        la_skillname = SwapText("skilliconObject/la_skillname");
        la_skilldesc = SwapText("la_skilldesc");
        go_lock = SwapChild("go_lock");
        la_lockTips = SwapText("go_lock/la_lockTips");
        go_unLock = SwapChild("go_unLock");
        go_noselect = SwapChild("go_unLock/go_skillButton/go_noselect");
        go_select = SwapChild("go_unLock/go_skillButton/go_select");
        go_noMaxlLevel = SwapChild("go_unLock/go_noMaxlLevel");
        la_skillupgradenum = SwapText("go_unLock/go_noMaxlLevel/la_skillupgradenum");
        la_skillupgradenum2 = SwapText("go_unLock/go_noMaxlLevel/la_skillupgradenum2");
        la_maxLevel = SwapChild("go_unLock/la_maxLevel");
        sp_exp = SwapImage("go_unLock/skilllevelbg/sp_exp");
        la_exp = SwapText("go_unLock/skilllevelbg/la_exp");
        la_levelText = SwapText("go_unLock/la_levelText");
        AddBtnClickListener(SwapChild("go_unLock/go_skillButton"), OnClick);
    }

    public void SetData(SkillInfo skillInfo)
    {
        this.skillInfo = skillInfo;
        T_skill row = skillInfo.Tabel();
        T_skill? next = skillInfo.NextTable();
        la_skillname.Text = row.Skill_Name;
        la_skilldesc.Text = row.SkillDesc;
        la_lockTips.Text = LockText(skillInfo);
        la_levelText.Text = $"Lv.{skillInfo.level}";
        go_lock.SetActive(!skillInfo.IsUnLock());
        go_unLock.SetActive(skillInfo.IsUnLock());
        // Both marks sit under go_unLock, so a locked skill shows neither.
        go_select.SetActive(skillInfo.IsUse());
        go_noselect.SetActive(!skillInfo.IsUse());

        // No next row means the top level: the upgrade figures then give way to the max-level
        // mark.
        go_noMaxlLevel.SetActive(next is not null);
        la_maxLevel.SetActive(next is null);
        la_skillupgradenum.Text = $"{row.Atk_rate}%";
        // At the top level this is a bare "%", out of sight because its parent go_noMaxlLevel has
        // been hidden above.
        la_skillupgradenum2.Text = $"{next?.Atk_rate}%";
        // The cast makes this a float division: 30 exp of 120 fills 0.25. At the top level the bar
        // is full without dividing.
        sp_exp.FillAmount = next is null ? 1 : (float)skillInfo.exp / row.Skill_exp;
        la_exp.Text = next is null ? "0/0" : $"{skillInfo.exp}/{row.Skill_exp}";
    }

    public void OnClick(SceneObject go)
    {
        if (skillInfo is null || !skillInfo.IsUnLock())
            return;
        AudioManager.instance.PlaySound(SoundId.Confirm);
        PlayerSaveData.Instance.SetUseSkill(skillInfo.id);
    }
}
