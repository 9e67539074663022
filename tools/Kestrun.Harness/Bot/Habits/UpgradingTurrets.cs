/*
 * Works on one pick at a time, which Next chooses afresh at each step. The battle screen opens the
 * turret screen only if there is a pick, the turret screen opens that pick's card, and the upgrade
 * window is used only while it shows the same pick. When an upgrade changes the pick, the habit
 * lets the window go.
 */
namespace Kestrun.Harness;

/// <summary>Upgrades the tools first and then each family's rarest kind, and fields the strongest kind of each family.</summary>
internal sealed class UpgradingTurrets(Hands hands) : Habit(hands)
{
    private static IEnumerable<TowerInfo> Owned => Player.towerData.list.Where(kind => kind.isActivate);

    public override bool InBattle() =>
        IsUnlocked(T_guide.GUIDE_TYPE.level_Turret) && Next() is not null && Hands.TapControl("turret");

    public override bool InWindow(UIBaseWindow window)
    {
        switch (window)
        {
            case TurretView when Next() is { } kind:
                Hands.Tap(window.Owner.GetAllInChildren<TowerItem>().Find(card => card.towerInfo == kind), "go_btn");
                return true;
            // A pick that wants no upgrade can only come from Next's fallback, so it is activated
            // instead.
            case UpgradeWindow when window.Owner.GetInChildren<TowerItem>()?.towerInfo is { } shown && shown == Next():
                string upgrade = window is ToolUpLevelView ? "go_UpLevelBtn" : "go_upLevelBtn";
                return Hands.Tap(window, WantsUpgrade(shown) ? upgrade : "go_activeBtn");
            case LackmetarialView:
                return Hands.Tap(window, "go_OkBtn");
            default:
                return false;
        }
    }

    /// <summary>
    /// False sorts before true, so the builder comes first, then the placing tool, then the lowest
    /// level. The fallback counts only when nothing wants an upgrade.
    /// </summary>
    private static TowerInfo? Next() =>
        Owned.Where(WantsUpgrade)
            .MinBy(kind => (kind.type != TowerInfo.BuilderType, kind.type != TowerInfo.PlacingToolType, kind.level))
        ?? Owned.FirstOrDefault(kind => !kind.isUse && Family(kind).MaxBy(Strength.Of) == kind);

    private static bool WantsUpgrade(TowerInfo kind)
    {
        // The tutorial shows the builder's first upgrade itself.
        if (kind.type == TowerInfo.BuilderType)
            return IsUnlocked(T_guide.GUIDE_TYPE.level_15) && kind.IsRedDot4(kind.UpLeveNeedGoods());
        return (kind.isUse || Family(kind).MaxBy(other => other.quality) == kind) && kind.IsRedDot(kind.UpLeveNeedGoods());
    }

    private static IEnumerable<TowerInfo> Family(TowerInfo kind) => Owned.Where(other => other.type == kind.type);
}
