using System.Security.Cryptography;
using System.Text;

namespace Kestrun.Harness;

/// <summary>
/// One game under the <see cref="Monkey"/>. Now and then the <see cref="Bot"/> takes over, and must get a wave started.
/// Everything follows from the seed: a longer run begins just as a shorter one does.
/// </summary>
public sealed class MonkeyRun(int seed)
{
    private const string CancelButton = "MessageBoxWindow/NotBtn";
    private const int RecoveryFrames = 300 * Time.FramesPerSecond;

    private readonly Random random = new(seed);
    private readonly Inspector inspector = new();
    private readonly List<string> story = [];
    private GameDriver game = null!;
    private int logged;
    private int frames;
    private bool wasFieldEmpty;

    public int Seed => seed;

    public TimeSpan Played => TimeSpan.FromSeconds(frames / Time.FramesPerSecond);

    public int Moves { get; private set; }

    public int Waves { get; private set; }

    public (int Bought, int Merged, int Sold) Turrets => inspector.Ledger.Totals;

    public int MapLoads { get; private set; }

    public int Restarts { get; private set; }

    public int Recoveries { get; private set; }

    public HashSet<T_UIItem.UID> Windows { get; } = [];

    public HashSet<string> Controls { get; } = [];

    /// <summary>The moves and the game's log, in the order they came.</summary>
    public IReadOnlyList<string> Story => story;

    /// <summary>A digest of the final save, the same whenever the run is repeated.</summary>
    public string Fingerprint { get; private set; } = "";

    public string? Fault { get; private set; }

    /// <param name="failed">Sees the game as the fault has left it.</param>
    public void Play(TimeSpan length, Action<GameDriver>? failed = null)
    {
        var options = new DriverOptions { Seed = seed, Preferences = StartingSave.For(seed, random), Prepare = Watch };
        using (game = GameDriver.Launch(options))
        {
            game.AfterFrame = AfterFrame;
            var monkey = new Monkey(game, random, move => Tell(move, isMove: true)) { BeforeRestart = inspector.NoteHoldings };
            try
            {
                for (var bot = new Bot(game); Played < length;)
                    PlayRound(monkey, bot);
            }
            catch (Exception fault)
            {
                Fault = fault is DriverException ? fault.Message : fault.ToString();
                Tell($"FAULT with {string.Join(", ", ShownWindows)} shown");
                failed?.Invoke(game);
            }
            Controls.UnionWith(monkey.Clicked);
            Fingerprint = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Preferences.Store.ToJson())), 0, 4);
        }
    }

    private static IEnumerable<T_UIItem.UID> ShownWindows =>
        UIManager.Instance.UIList.Where(window => window.isShow).Select(window => window.UIData.Uid);

    /// <summary>In some rounds the bot has a hand too, which carries the monkey on through guides and levels.</summary>
    private void PlayRound(Monkey monkey, Bot bot)
    {
        bool staysOnTheBoard = random.Chance(0.4);
        double sense = random.OneOf(0, 0, 0.1, 0.5);
        monkey.ChangeMood(staysOnTheBoard);
        for (int end = frames + random.Next(10, 90) * Time.FramesPerSecond; frames < end;)
        {
            if (!LoadingUI.IsCovering && random.Chance(sense))
                Help(bot.Step);
            else if (!LoadingUI.IsCovering && staysOnTheBoard && !game.CanClick(Monkey.BuyButton) && random.Chance(0.5))
                Help(bot.StepTowardsBattle);
            else
                monkey.Move();
        }
        Recover(bot);
    }

    /// <summary>In a guide the bot's step is a single frame, and it needs many to read the finger.</summary>
    private void Help(Action step)
    {
        Tell("the bot takes a step");
        do
            step();
        while (!LoadingUI.IsCovering && GuideFollower.IsGuideOpen && random.Chance(0.95));
    }

    private void Recover(Bot bot)
    {
        Tell("the bot takes over");

        // The bot would agree to quit, and a restart hides whatever was stuck.
        if (game.CanClick(CancelButton))
            game.Click(CancelButton);
        for (int before = Waves, end = frames + RecoveryFrames; Waves == before || !game.CanClick(Monkey.BuyButton);)
        {
            if (frames > end)
                throw new DriverException($"The bot is stuck at '{Pointers.HitAt(Canvas.Screen.Center)?.Path}'.");
            if (LoadingUI.IsCovering)
                game.Tick();
            else if (Inspector.IsCampaignOver)
                return;
            else
                bot.StepTowardsBattle();
        }
        Recoveries++;
    }

    private void Watch(Runtime runtime)
    {
        Restarts += frames > 0 ? 1 : 0;
        Scenes.Loaded += _ => MapLoads += LoadingUI.IsCovering || Runtime.Current.Find<LoadingUI>() is null ? 0 : 1;
    }

    private void AfterFrame()
    {
        frames++;
        if (inspector.Inspect() is { } fault)
            throw new DriverException(fault);
        if (Application.QuitRequest is { ExitCode: 0 })
        {
            Tell("the game has been quit, and starts again");
            inspector.NoteHoldings();
            game.Restart();
        }
        else if (!LoadingUI.IsCovering)
        {
            Windows.UnionWith(ShownWindows);
            CountWaves();
        }
    }

    private void CountWaves()
    {
        List<Monster> monsters = MainGameMgr.instance.GetMonster;
        if (wasFieldEmpty && monsters is [{ getIndex: 0 }])
            Waves++;
        wasFieldEmpty = monsters.Count == 0;
    }

    private void Tell(string line, bool isMove = false)
    {
        story.AddRange(game.LogLines.Skip(logged).Select(entry => $"{"",13}{entry}"));
        logged = game.LogLines.Count;
        story.Add($"{Played}.{frames % Time.FramesPerSecond:00}  {line}");
        Moves += isMove ? 1 : 0;
    }
}
