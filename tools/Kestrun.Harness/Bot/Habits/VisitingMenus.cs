/*
 * Makes one visit in two stages. InBattle picks an entry at random and taps the shop or the menu
 * button; InWindow then taps the picked entry and holds the window that opens for the browsing
 * time. The fields entry and browsed carry the visit from one stage to the next.
 */
namespace Kestrun.Harness;

/// <summary>Once a level, in the middle of a wave, looks around one of the menu's windows for a while.</summary>
internal sealed class VisitingMenus(Hands hands, int seed) : Habit(hands)
{
    private const string Menu = "gengduo";
    private const string Shop = "shopbutton";
    private const double MidWave = 0.3;

    private static readonly string[] MenuEntries =
        ["functionobject", "functionobject (1)", "functionobject (2)", "functionobject (3)", "functionobject (4)"];

    private static readonly TimeSpan Browsing = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly Random whims = new(seed);
    private int visitedLevel;
    private string? entry;
    private TimeSpan chosenAt;
    private UIBaseWindow? browsed;
    private TimeSpan browsedSince;

    /// <summary>
    /// One monster far enough along is enough: with a path top of 10, its next path must be above
    /// 3.
    /// </summary>
    private static bool IsMidWave => Battle.isRunMonster && !Battle.isGameStop
        && Battle.GetMonster.Exists(monster => monster.getNextPath > monster.CheckPathTop() * MidWave);

    private bool IsChoosing => entry is not null && Hands.Now - chosenAt < Patience;

    public override bool InBattle()
    {
        if (visitedLevel == Player.maxLevel || !IsMidWave || MainFightCtrl.Instance.mainView is not { } screen)
            return false;
        // Set before the choices are known, so a level with nothing in reach is not tried again.
        visitedLevel = Player.maxLevel;
        bool hasMenu = Named(screen, Menu) is { } menu && Aim.CanReach(menu);
        string[] choices =
        [
            .. MenuEntries.Where(name => hasMenu && Named(screen, name) is { ActiveInHierarchy: true }),
            .. Named(screen, Shop) is { } shop && Aim.CanReach(shop) ? [Shop] : Array.Empty<string>(),
        ];
        if (choices.Length == 0)
            return false;
        (entry, chosenAt) = (choices[whims.Next(choices.Length)], Hands.Now);
        // A menu entry cannot be tapped yet, as the menu has to open first; InWindow does it.
        return Hands.TapControl(entry == Shop ? Shop : Menu);
    }

    public override bool InWindow(UIBaseWindow window)
    {
        if (window is MainFightView)
        {
            if (!IsChoosing || browsed is not null)
                return false;
            // The menu slides in first.
            Hands.Tap(window, entry!);
            return true;
        }
        // The first other window within five seconds of the choice counts as the visit. Clearing
        // entry ends the choosing, so a later window is not taken for it.
        if (IsChoosing && browsed is null)
            (browsed, browsedSince, entry) = (window, Hands.Now, null);
        // Tests the browsed window, not the one passed in, so the wait goes on while another
        // window is shown over it.
        if (browsed is { Owner.ActiveInHierarchy: true } && Hands.Now - browsedSince < Browsing)
            return true;
        browsed = null;
        return false;
    }

    private static SceneObject? Named(MainFightView screen, string name) =>
        screen.Owner.SelfAndDescendants().FirstOrDefault(node => node.Name == name);
}
