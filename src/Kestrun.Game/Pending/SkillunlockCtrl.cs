/*
 * Hands its window id to WindowCtrl; SetData does not keep the skill.
 */
namespace Kestrun.Game.Screens.Progression;

public sealed class SkillunlockCtrl() : WindowCtrl<SkillunlockCtrl, UIBaseWindow>(T_UIItem.UID.SKILLUNLOCK_VIEW)
{
    public void SetData(SkillInfo skill) { }
}
