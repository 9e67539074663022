namespace Kestrun.Harness;

/// <summary>The two ways in which the <see cref="Bot"/> plays.</summary>
public enum PlayStyle
{
    /// <summary>A keen player who knows the game: it merges every pair, upgrades, and watches videos when held up.</summary>
    Expert,

    /// <summary>A first-time player: it reads, wanders into the menus, and only does what the screen points at.</summary>
    Newcomer,
}

/// <summary>
/// Plays the real game through the pointer alone. It reads the game's state as a player reads the screen and never writes
/// it. Each step is one gesture, chosen from what is there now, so the bot can take over in any situation.
/// </summary>
public sealed class Bot
{
    /// <summary>The pause between two gestures. With it the bot is about as quick as a keen player.</summary>
    private const double ThinkingSeconds = 0.35;

    /// <summary>How long a newcomer reads each step of the tutorial.</summary>
    private const double NewcomerReadingSeconds = 4;

    /// <summary>A person new to the game makes one gesture in about this time: a tap, a drag or a turn of the wheel.</summary>
    private static readonly TimeSpan NewcomerPace = TimeSpan.FromSeconds(3);

    private readonly Hands hands;
    private readonly TimeSpan pace;

    private readonly GameDriver game;
    private readonly GuideFollower guides;
    private readonly Habit[] habits;

    /// <param name="upgrades">Whether the expert opens the turret and technology screens, beyond what the tutorial asks.</param>
    /// <param name="seed">The newcomer's whims: which menu it looks into.</param>
    public Bot(GameDriver game, PlayStyle style = PlayStyle.Expert, bool upgrades = true, int seed = 0)
    {
        this.game = game;
        hands = new Hands(game);
        if (style == PlayStyle.Newcomer)
        {
            pace = NewcomerPace;
            guides = new GuideFollower(game) { ReadingSeconds = NewcomerReadingSeconds };
            habits =
            [
                new VisitingMenus(hands, seed), new Reading(hands), new CastingSkills(hands), new UpgradingWhereRed(hands),
                new Claiming(hands, takesVideos: false), new Shopping(hands, takesVideos: false), new RetryingBosses(hands),
                new TendingTheGrid(hands, TendingTheGrid.Newcomer), new ClosingWindows(hands),
            ];
            return;
        }

        guides = new GuideFollower(game);
        Habit[] upgrading = upgrades ? [new UpgradingTurrets(hands), new EquippingCards(hands)] : [];
        habits =
        [
            new CastingSkills(hands), .. upgrading, new Boosting(hands, Progress), new Claiming(hands), new Shopping(hands),
            new RetryingBosses(hands), new TendingTheGrid(hands, TendingTheGrid.Expert), new ClosingWindows(hands),
        ];
    }

    public Progress Progress { get; } = new();

    /// <summary>Makes one gesture, if there is one to make, and lets a moment pass.</summary>
    public void Step() => Step(habits);

    /// <summary>A step of a player who only wants to get back to the battle: it follows guides and leaves windows.</summary>
    public void StepTowardsBattle() => Step([.. habits.OfType<ClosingWindows>()]);

    private void Step(Habit[] heeded)
    {
        Progress.Update();
        if (MessageBoxCtrl.Instance.msgWindow is null && guides.Update())
        {
            game.Tick();
            return;
        }

        // Every window has a blocker, so what lies over the middle of the screen is the one in front.
        if (hands.SinceLastGesture >= pace)
        {
            if (Pointers.HitAt(Canvas.Screen.Center) is not { } cover)
                _ = heeded.Any(habit => habit.InBattle());
            else if (cover.GetInParent<UIBaseWindow>() is { } window)
                _ = heeded.Any(habit => habit.InWindow(window));
        }
        game.RunFor(ThinkingSeconds);
    }
}
