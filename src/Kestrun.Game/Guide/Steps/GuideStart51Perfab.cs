/*
 * Gives NumberedGuide four taps; the last two share a tip, and the last has no delay, so it shows
 * at once after the card is pressed.
 */
namespace Kestrun.Game.Guide;

/// <summary>Leads into the technology screen and equips a first card.</summary>
public sealed class GuideStart51Perfab : NumberedGuide
{
    protected override Step[] Steps { get; } =
    [
        new(T_tips.UID.tips_guide_51_1, () => PressBattleButton(MainFightCtrl.TechnologyKey)),
        new(T_tips.UID.tips_guide_51_2, () => TechnologyShowCtrl.Instance.ModelClick(), ScreenDelay),
        new(T_tips.UID.tips_guide_51_3, () => Choice.ModelClick(TechnologyChooseBigCtrl.FirstCardKey), PanelDelay),
        new(T_tips.UID.tips_guide_51_3, () => Choice.ModelClick(TechnologyChooseBigCtrl.EquipKey),
            CanAct: TechnologyShowCtrl.CanFillFirstSlot),
    ];

    /// <summary>
    /// Read anew at each press, so the instance need not exist when Steps is built.
    /// </summary>
    private static TechnologyChooseBigCtrl Choice => TechnologyChooseBigCtrl.Instance;
}
