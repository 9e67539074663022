namespace Kestrun.Game.Guide;

/// <summary>Has the player cast the skill when it is first charged.</summary>
public sealed class GuideSpSkillPerfab : OneBubbleGuide
{
    protected override void Begin() => AskForTap(T_tips.UID.tips_guide_sp_4_1);

    protected override void Press()
    {
        PressBattleButton(MainFightCtrl.SkillKey);
        End();
    }
}
