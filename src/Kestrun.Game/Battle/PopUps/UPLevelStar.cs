/*
 * Shows a short-lived pooled badge with the level above each turret it is given. The place on the
 * canvas is worked out once, so the badge does not follow a turret that moves.
 */
namespace Kestrun.Game.Battle;

/// <summary>The badges that rise over turrets whose family has gained a star.</summary>
public sealed class UPLevelStar
{
    private const float Rise = 200;
    private const float LeaveTime = 2;

    public void SetUpLevleStar(List<TurretActor> turrets) =>
        turrets.ForEach(turret => SetShowLevelStar(turret.Owner, turret.getTowerInfo!.level));

    public void SetShowLevelStar(SceneObject from, int level)
    {
        if (Overlay.FromPool(nameof(UPLevelStar), BundleName.FightUI, UIManager.Instance.GetMarks) is not { } badge)
            return;
        badge.LocalScale = new Vector3(0, 1, 1);
        badge.LocalPosition = Overlay.Over(from.Position, badge);
        badge.Find("Ico/Txt")!.Require<Label>().Text = $"{level}";
        FadeGroup group = badge.Require<FadeGroup>();
        group.Alpha = 0;

        // Times count from the start: the width heads for 1.2, and from 0.22 settles to 1 by 0.52.
        // The exit begins at 2 and ends by 2.3, before the switch-off at 3.
        new Sequence(badge)
            .Insert(0.1f, badge.ScaleXTo(1.2f, 0.2f))
            .Insert(0.1f, group.FadeTo(1, 0.2f))
            .Insert(0.22f, badge.ScaleXTo(1, 0.3f))
            .Insert(LeaveTime, badge.ScaleXTo(0, 0.3f))
            .Insert(LeaveTime, badge.MoveLocalTo(badge.LocalPosition.Raised(Rise), 0.3f))
            .Insert(LeaveTime, group.FadeTo(0, 0.2f));
        badge.SwitchOffAfter(3);
    }
}
