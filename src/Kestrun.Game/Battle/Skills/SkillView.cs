namespace Kestrun.Game.Battle;

/// <summary>The controller of the skill window.</summary>
public sealed class SkillCtrl() : WindowCtrl<SkillCtrl, SkillView>(T_UIItem.UID.SKILL_VIEW);

/// <summary>The window in which the player picks the skill to take into battle.</summary>
public sealed class SkillView : UIBaseWindow
{
    private List<SkillItem> skillItems = [];

    public override void OnShow()
    {
        base.OnShow();
        skillItems = [.. SwapChild("bg/content/go_container").Children.Select(SwapView<SkillItem>)];
        AddEventListener(EventMsg.SKILLDATA_UPDATE, (_, _) => SetData());
        AddBtnClickListener(SwapChild("bg/go_Button"), OnClick);
    }

    public override void Show() => SetData();

    public void SetData()
    {
        foreach ((SkillItem item, SkillInfo skill) in skillItems.Zip(PlayerSaveData.Instance.skilldata.list))
            item.SetData(skill);
    }

    public void OnClick(SceneObject go)
    {
        AudioManager.instance.PlaySound(SoundId.Close);
        OnClose();
    }
}
