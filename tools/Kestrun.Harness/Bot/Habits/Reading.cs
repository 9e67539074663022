namespace Kestrun.Harness;

/// <summary>Reads each window that opens before doing anything in it.</summary>
internal sealed class Reading(Hands hands) : Habit(hands)
{
    private static readonly TimeSpan ReadingTime = TimeSpan.FromSeconds(4);

    private readonly Dictionary<UIBaseWindow, TimeSpan> openedAt = [];

    public override bool InBattle()
    {
        openedAt.Clear();
        return false;
    }

    public override bool InWindow(UIBaseWindow window)
    {
        // The battle screen's own menu is no window to read.
        if (window is MainFightView)
            return false;
        foreach (UIBaseWindow closed in openedAt.Keys.Where(seen => !seen.Owner.ActiveInHierarchy).ToList())
            openedAt.Remove(closed);
        if (!openedAt.TryGetValue(window, out TimeSpan since))
            openedAt[window] = since = Hands.Now;
        return Hands.Now - since < ReadingTime;
    }
}
