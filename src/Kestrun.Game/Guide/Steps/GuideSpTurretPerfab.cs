namespace Kestrun.Game.Guide;

/// <summary>Leads into the collection and puts a better poison turret in use.</summary>
public sealed class GuideSpTurretPerfab : NumberedGuide
{
    protected override Step[] Steps { get; } =
    [
        new(T_tips.UID.tips_guide_sp_3_1, () => PressBattleButton(MainFightCtrl.TurretKey)),
        new(T_tips.UID.tips_guide_sp_3_2, () => TurretUpLevelCtrl.Instance.AppointTower3(), ScreenDelay),
        new(T_tips.UID.tips_guide_sp_3_3, () => TurretUpLevelCtrl.Instance.UseAppointTower(), PanelDelay,
            TurretUpLevelCtrl.CanUseAppointTower),
    ];
}
