namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the pop-up that presents a new skill.</summary>
public sealed class SkillunlockCtrl() : WindowCtrl<SkillunlockCtrl, SkillunlockView>(T_UIItem.UID.SKILLUNLOCK_VIEW)
{
    public void SetData(SkillInfo? skillInfo) => mainView?.SetData(skillInfo);
}
