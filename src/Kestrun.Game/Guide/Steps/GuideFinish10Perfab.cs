/*
 * Gives NumberedGuide three taps to run in order; since the last step's check is tested before
 * each step is shown, a false result ends the guide, even at the first.
 */
namespace Kestrun.Game.Guide;

/// <summary>Leads into the collection and upgrades the starting turret.</summary>
public sealed class GuideFinish10Perfab : NumberedGuide
{
    protected override Step[] Steps { get; } =
    [
        new(T_tips.UID.tips_guide_10_1, () => PressBattleButton(MainFightCtrl.TurretKey)),
        new(T_tips.UID.tips_guide_10_2, () => TurretUpLevelCtrl.Instance.AppointTower(), ScreenDelay),
        new(null, () => TurretUpLevelCtrl.Instance.AppointTowerUpLevel(), PanelDelay, TurretUpLevelCtrl.CanAppointTowerUpLevel),
    ];
}
