/*
 * Keeps the battle's skill button in step with the player's saved skill data. OnShow looks up the
 * child widgets and subscribes to skill updates; every redraw goes through UpdateData, which also
 * picks the skill that OnClick reads. UpdateData may be called before OnShow, as it then runs
 * OnShow itself.
 */
namespace Kestrun.Game.Battle;

/// <summary>The battle screen's skill button: it casts a charged skill, and otherwise opens the skill window.</summary>
public sealed class FightSkillView : UIViewBase
{
    private const int FullPercent = 100;

    private Image? sp_energycircle;
    private Image sp_skillicon = null!;
    private Label la_chargeText = null!;
    private Label la_chargeText2 = null!;
    private SceneObject go_lock = null!;
    private SceneObject go_click = null!;
    private ParticleEmitter particle = null!;
    private SkillInfo skillInfo = null!;

    public override void OnShow()
    {
        sp_energycircle = SwapImage("sp_energycircle");
        sp_skillicon = SwapImage("sp_skillicon");
        la_chargeText = SwapText("la_chargeText");
        la_chargeText2 = SwapText("la_chargeText2");
        go_lock = SwapChild("go_lock");
        go_click = SwapChild("go_click");
        particle = Swap<ParticleEmitter>("effect_skill_ready/Controller");
        AddEventListener(EventMsg.SKILLDATA_UPDATE, (_, _) => UpdateData());
        AddBtnClickListener(go_click, OnClick);
        UpdateData();
    }

    public void UpdateData()
    {
        // A null circle means that the widgets have not been looked up yet. OnShow fills them and
        // ends with its own UpdateData, so returning here avoids a second redraw.
        if (sp_energycircle is null)
        {
            OnShow();
            return;
        }

        SkillInfo? selected = PlayerSaveData.Instance.useSkillInfo;
        // With no skill selected the button shows the first in the list at 0%, so the list must
        // not be empty then.
        skillInfo = selected ?? PlayerSaveData.Instance.skilldata.list[0];
        // Truncated, so a charge of 0.995 shows 99% and the ready particle waits for the full 100;
        // anything above 1 is capped.
        int percent = selected is null ? 0 : Math.Min(FullPercent, (int)(selected.cdTime * FullPercent));
        go_lock.SetActive(selected is null);
        la_chargeText.Text = selected is null ? SkillItem.LockText(skillInfo) : "";
        la_chargeText2.Text = selected is null ? "" : $"{percent}%";
        sp_energycircle.FillAmount = (float)percent / FullPercent;
        particle.Owner.SetActive(percent == FullPercent && skillInfo.IsUnLock());
        UIUtil.SetSkillImg(sp_skillicon, skillInfo.id);
    }

    public void OnClick(SceneObject go)
    {
        if (!skillInfo.IsUnLock() || skillInfo.cdTime < SkillInfo.FullCharge)
            SkillCtrl.Instance.OpenWindow();
        if (!skillInfo.IsUnLock())
            return;
        PlayerSaveData.Instance.PlaySkill();
        UpdateData();
    }

    /// <summary>
    /// Runs the same handler as a tap on the button.
    /// </summary>
    public void ModelClick() => GetBtnTrigger(go_click).onClick?.Invoke(go_click);

    public void SetActive(bool ishow)
    {
        Owner.SetActive(ishow);
        UpdateData();
    }
}
