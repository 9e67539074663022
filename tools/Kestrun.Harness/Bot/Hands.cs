namespace Kestrun.Harness;

/// <summary>The bot's gestures. One whose target is out of reach is left undone.</summary>
internal sealed class Hands(GameDriver game)
{
    private const float WheelNotches = 3;

    private TimeSpan? lastGesture;

    /// <summary>
    /// The game's running time, by which the bot's patience is measured. It goes on across restarts and absences, but a date
    /// set back or forward does not move it, as it does not move a player's.
    /// </summary>
    public TimeSpan Now => game.Clock.Running;

    /// <summary>How long ago the last tap, drag or turn of the wheel was made.</summary>
    public TimeSpan SinceLastGesture => lastGesture is { } last ? Now - last : TimeSpan.MaxValue;

    /// <summary>Clicks the target, or else scrolls its list towards it.</summary>
    public bool Tap(SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true })
            return false;
        if (Aim.CanReach(target))
        {
            game.Click(target);
            lastGesture = Now;
            return true;
        }
        if (target.GetInParent<ScrollView>()?.Viewport.ScreenRect is not { } list)
            return false;
        game.Wheel(list.Center, Math.Sign(Placement.Of(target).ScreenRect.Center.Y - list.Center.Y) * WheelNotches);
        lastGesture = Now;
        return true;
    }

    public bool Tap(Component? target) => Tap(target?.Owner);

    /// <summary>Clicks the first active object of that name inside a window.</summary>
    public bool Tap(Component? window, string name) =>
        Tap(window?.Owner.SelfAndDescendants().FirstOrDefault(node => node.Name == name && node.ActiveInHierarchy));

    /// <summary>Clicks a control of the battle screen.</summary>
    public bool TapControl(string name) => Tap(MainFightCtrl.Instance.mainView, name);

    public bool Drag(Component from, Component to)
    {
        if (!Aim.CanReach(from.Owner) || !Aim.CanReach(to.Owner))
            return false;
        game.Drag(from, to);
        lastGesture = Now;
        return true;
    }
}
