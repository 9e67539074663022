namespace Kestrun.Harness;

/// <summary>Does at random whatever a player can do to the game, with no sense and little patience.</summary>
/// <param name="tell">Told of each move before it is made.</param>
internal sealed class Monkey(GameDriver game, Random random, Action<string> tell)
{
    public const string BuyButton = "MainFightView/create";

    private const int LongestLurkSeconds = 25;

    private static readonly string[] Texts = ["Ann", " ", "<color=#f00>x", "\"\\{0}%&=?#", "名前🙂", "\n\t", new('W', 60)];

    private readonly Dictionary<string, int> clicks = [];
    private Action[] moves = [];

    /// <summary>Runs just before it closes or kills the game.</summary>
    public Action? BeforeRestart { get; init; }

    /// <summary>The paths of the controls that it has clicked.</summary>
    public IEnumerable<string> Clicked => clicks.Keys;

    /// <summary>Favours some moves and drops others: a fault that needs a long row of one kind is rare in an even mix.</summary>
    /// <param name="staysOnTheBoard">Whether it mostly buys and drags, rather than clicking its way into the windows.</param>
    public void ChangeMood(bool staysOnTheBoard)
    {
        (int Weight, Action Move)[] favourites = staysOnTheBoard ? [(100, DragTurret), (50, Buy)] : [(100, ClickControl)];
        (int Weight, Action Move)[] others =
        [
            (10, ClickControl), (15, DragTurret), (15, ClickAnywhere), (12, Scroll), (8, Wait), (8, Lurk),
            (4, Type), (3, Escape), (3, Minimise), (2, JumpClock), (1, Restart),
        ];
        moves =
        [
            .. others.Where(_ => random.Chance(0.6)).Concat(favourites)
                .SelectMany(entry => Enumerable.Repeat(entry.Move, (int)(entry.Weight * random.AnySize(1, 6)))),
        ];
    }

    public void Move()
    {
        if (LoadingUI.IsCovering)
            random.OneOf(ClickAnywhere, ClickAnywhere, Escape, Minimise, Wait, Wait)();
        else
            random.OneOf(moves)();
        game.Tick((int)random.AnySize(1, 30) - 1);
    }

    /// <summary>The controls used least come first, which leads it into the corners of every window.</summary>
    private void ClickControl()
    {
        SceneObject? control = Scenes.FindAll<Component>()
            .Where(component => component is { IsRunning: true } and (IClickReceiver or TextField))
            .Select(component => component.Owner)
            .OrderBy(owner => Math.Sqrt(clicks.GetValueOrDefault(owner.Path) + 1) * random.NextDouble())
            .FirstOrDefault(Aim.CanReach);
        if (control is null)
            return;
        clicks[control.Path] = clicks.GetValueOrDefault(control.Path) + 1;
        Click(Aim.At(control), control.Path);
        if (game.Input.TextEntryArea is not null)
            Type();
    }

    private void Buy()
    {
        if (game.CanClick(BuyButton))
            Click(Aim.At(BuyButton), "the buy button");
    }

    private void ClickAnywhere()
    {
        Vector2 point = random.PointIn(Canvas.Screen);
        Click(point, $"{point}");
    }

    private void Click(Vector2 point, string what)
    {
        if (random.Chance(0.08))
        {
            tell($"press and hold {what}");
            game.Press(point);
            Interrupt();
            game.Release();
            return;
        }

        int times = random.Chance(0.75) ? 1 : random.Next(2, 5);
        tell($"click {what} x{times}");
        for (; times > 0; times--)
        {
            game.Click(point);
            game.Tick(times > 1 ? random.Next(8) : 0);
        }
    }

    /// <summary>It aims by the board and does not look at what covers it, so it also drags across windows.</summary>
    private void DragTurret()
    {
        MainGameMgr battle = MainGameMgr.instance;
        CellsMgr grid = battle.GetCellsMgr;
        if (grid.getTurrest.Count == 0)
            return;
        List<TurretActor> parked = grid.GetCellsTurret();
        TurretActor turret = random.OneOf(parked.Count > 0 && random.Chance(0.5) ? parked : grid.getTurrest);
        Component? goal = random.Next(12) switch
        {
            < 4 => grid.getTurrest.FirstOrDefault(turret.CanMergeWith) ?? random.OneOf(grid.getTurrest),
            < 6 => random.OneOf(grid.getTurrest),
            < 8 => random.OneOf(battle.mapTurret.GetTurretItem),
            < 10 => grid.GetSelCells(random.Next(CellsMgr.CellCount)),
            < 11 => grid.GetDelCellMode,
            _ => null,
        };
        tell($"drag the turret on {turret.posType} {turret.getPosIndex} to {goal?.Owner.Path ?? "anywhere"}");
        Drag(Over(turret), goal is null ? random.PointIn(Canvas.Screen) : Over(goal));

        static Vector2 Over(Component thing) =>
            Aim.ToScreen(thing.Owner.GetInChildren<Collider>()?.WorldCenter ?? thing.Owner.Position);
    }

    private void Scroll()
    {
        List<ScrollView> lists = Scenes.FindAll<ScrollView>().FindAll(list => list.IsRunning);
        Vector2 point = random.PointIn(lists.Count > 0 ? random.OneOf(lists).Viewport.ScreenRect : Canvas.Screen);
        bool byWheel = random.Chance(0.5);
        tell($"{(byWheel ? "turn the wheel at" : "drag from")} {point}");
        if (byWheel)
            game.Wheel(point, random.Next(-12, 13));
        else
            Drag(point, random.PointIn(Canvas.Screen));
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        game.Press(from);
        if (random.Chance(0.8))
            game.MoveTo(to);
        else
            game.Input.Move(to);
        if (random.Chance(0.1))
            Interrupt();
        game.Release();
    }

    /// <summary>What can happen while the button is held down.</summary>
    private void Interrupt() => random.OneOf(Wait, Wait, Wait, AwaitTurn, Escape, Minimise, Type)();

    private void Wait()
    {
        double seconds = random.AnySize(0.1, 8);
        tell($"wait {seconds:0.0} s");
        game.RunFor(seconds);
    }

    /// <summary>Faults hide in the few frames between two states, which blind timing seldom hits.</summary>
    private void Lurk()
    {
        for (int turns = random.Next(1, 5); turns > 0; turns--)
            AwaitTurn();
        if (!LoadingUI.IsCovering)
            random.OneOf(ClickControl, ClickControl, ClickControl, DragTurret, DragTurret, Escape, Minimise, Restart)();
    }

    private void AwaitTurn()
    {
        tell("wait for a turn of events");
        object before = Situation();
        for (int frames = LongestLurkSeconds * Time.FramesPerSecond; frames > 0 && before.Equals(Situation()); frames--)
        {
            // Nothing is to come while a window holds the battle up.
            frames -= !LoadingUI.IsCovering && MainGameMgr.instance.isGameStop ? 10 : 0;
            game.Tick();
        }
    }

    private static object Situation()
    {
        if (LoadingUI.IsCovering)
            return 0;
        MainGameMgr battle = MainGameMgr.instance;
        bool isNearlyWon = battle.GeIsRunMonser && battle.GetMonster.Count == 1;
        bool isNearlyLost = battle.GetMonster.Exists(monster => monster.GetNextPath(monster.getNextPath + 1) is null);
        return (UIManager.Instance.UIList.Count, WindowsQueue.Instance.Count, WindowsQueue.Instance.prohibitDequeue,
            battle.isGameStop, battle.getIsUpGradeNow, isNearlyWon, isNearlyLost);
    }

    private void Type()
    {
        (string text, Key key) = (random.OneOf(Texts), random.OneOf(Enum.GetValues<Key>()));
        tell($"type '{text.ReplaceLineEndings(" ")}' and {key}");
        game.Input.Type(text);
        game.PressKey(key);
    }

    private void Escape()
    {
        tell("Escape");
        game.Escape();
    }

    private void Minimise()
    {
        TimeSpan away = Absence();
        tell($"minimise for {away}");
        game.Minimise(away);
    }

    private void JumpClock()
    {
        TimeSpan jump = Absence();
        if (random.Chance(0.5))
        {
            tell($"sleep for {jump}");
            game.MoveClock(jump);
            return;
        }

        jump *= random.OneOf(-1, -1, 1);
        tell($"set the date by {jump}");
        game.Clock.SetDate(game.Clock.GetUtcNow() + jump);
        if (random.Chance(0.5))
            Restart();
    }

    private void Restart()
    {
        (TimeSpan away, bool killed) = (Absence(), random.Chance(0.5));
        tell($"{(killed ? "kill" : "close")} the game, and start it after {away}");
        BeforeRestart?.Invoke();
        game.Restart(away, killed);
    }

    /// <summary>From a moment to a month, and often to just before midnight.</summary>
    private TimeSpan Absence()
    {
        TimeSpan toMidnight = TimeSpan.FromDays(1) - game.Clock.GetUtcNow().TimeOfDay - TimeSpan.FromSeconds(random.Next(10));
        return random.Chance(0.25) ? toMidnight.Duration() : TimeSpan.FromSeconds((long)random.AnySize(1, 3e6));
    }
}
