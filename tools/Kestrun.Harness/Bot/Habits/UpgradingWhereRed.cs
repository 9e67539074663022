/*
 * Lets the game's own dots decide, without comparing kinds. A visible image on the battle screen's
 * button leads to the turret screen, a dotted card to its upgrade window, and a dot there to the
 * upgrade button. Once no card has a dot, nextLook keeps the habit out of the turret screen for
 * two minutes.
 */
namespace Kestrun.Harness;

/// <summary>Goes into the turret screen when its button shows a dot, and upgrades the cards that show one.</summary>
internal sealed class UpgradingWhereRed(Hands hands) : Habit(hands)
{
    private const string Dot = "go_redDot";

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMinutes(2);

    private TimeSpan nextLook;

    public override bool InBattle() => Hands.Now >= nextLook && IsUnlocked(T_guide.GUIDE_TYPE.level_Turret)
        && MainFightCtrl.Instance.mainView?.Owner.SelfAndDescendants().FirstOrDefault(node => node.Name == "turret")
            ?.Find("Image") is { ActiveInHierarchy: true }
        && Hands.TapControl("turret");

    public override bool InWindow(UIBaseWindow window)
    {
        switch (window)
        {
            case TurretView:
                if (window.Owner.GetAllInChildren<TowerItem>().Find(HasDot) is { } dotted)
                    return Hands.Tap(dotted, "go_btn");
                nextLook = Hands.Now + BetweenLooks;
                return false;
            case UpgradeWindow when window.Owner.GetInChildren<TowerItem>() is { } shown && HasDot(shown):
                return Hands.Tap(window, window is ToolUpLevelView ? "go_UpLevelBtn" : "go_upLevelBtn");
            default:
                return false;
        }
    }

    /// <summary>
    /// Only the first node of that name counts, so a card whose first one is hidden has no dot.
    /// </summary>
    private static bool HasDot(TowerItem card) =>
        card.Owner.SelfAndDescendants().FirstOrDefault(node => node.Name == Dot) is { ActiveInHierarchy: true };
}
