namespace Kestrun.Game.Guide;

/// <summary>Has the player press the auto-merge button.</summary>
public sealed class GuideStart21Perfab : OneBubbleGuide
{
    protected override void Begin() => AskForTap(T_tips.UID.tips_guide_21_1);

    protected override void Press()
    {
        PressBattleButton(MainFightCtrl.AutoMergeKey);
        End();
    }
}
