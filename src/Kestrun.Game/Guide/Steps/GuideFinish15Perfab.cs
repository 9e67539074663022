/*
 * Gives NumberedGuide three taps that lead to an upgrade; CanAppointTowerUpLevel2 is asked again
 * before each one is shown, so the guide ends as soon as it returns false.
 */
namespace Kestrun.Game.Guide;

/// <summary>Leads into the collection and upgrades the builder.</summary>
public sealed class GuideFinish15Perfab : NumberedGuide
{
    protected override Step[] Steps { get; } =
    [
        new(T_tips.UID.tips_guide_15_1, () => PressBattleButton(MainFightCtrl.TurretKey)),
        new(T_tips.UID.tips_guide_15_2, () => TurretUpLevelCtrl.Instance.AppointTower2(), PanelDelay),
        new(T_tips.UID.tips_guide_15_3, () => TurretUpLevelCtrl.Instance.AppointTowerUpLevel2(), PanelDelay,
            TurretUpLevelCtrl.CanAppointTowerUpLevel2),
    ];
}
