namespace Kestrun.Game.Guide;

/// <summary>Leads into the technology screen and equips a first card.</summary>
public sealed class GuideStart51Perfab : NumberedGuide
{
    protected override Step[] Steps { get; } =
    [
        new(T_tips.UID.tips_guide_51_1, () => PressBattleButton(MainFightCtrl.TechnologyKey)),
        new(T_tips.UID.tips_guide_51_2, () => TechnologyShowCtrl.Instance.ModelClick(), ScreenDelay),
        new(T_tips.UID.tips_guide_51_3, () => TechnologyChooseBigCtrl.Instance.ModelClick(0), PanelDelay),
        new(T_tips.UID.tips_guide_51_3, () => TechnologyChooseBigCtrl.Instance.ModelClick(1)),
    ];
}
