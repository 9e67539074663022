namespace Kestrun.Harness;

/// <summary>What it took to win a level for the first time, and how the player stood then.</summary>
/// <param name="Total">The play time since the start of the campaign.</param>
/// <param name="Damage">The damage a second of the turrets on slots.</param>
/// <param name="Earned">The gold that came in during the level's play time, from kills, chests and sales.</param>
/// <param name="AwayPay">What as long an absence would have paid, at the level's rate.</param>
public sealed record LevelResult(
    int Level, int Day, TimeSpan Time, TimeSpan Total, int Attempts, BigInteger Gold,
    int MergeLevel, int BuildLevel, double Damage, BigInteger Earned, double AwayPay);

/// <summary>One new player, played by the <see cref="Bot"/> in sessions with time away between them.</summary>
public sealed class CampaignRun(int seed, PlayStyle style = PlayStyle.Expert, bool upgrades = true)
{
    /// <summary>The bot gives up on a level that has held it for so long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromHours(1);

    private static readonly TimeSpan LongestInWindows = TimeSpan.FromMinutes(5);

    private readonly List<LevelResult> levels = [];
    private readonly TimeSpan session = style == PlayStyle.Newcomer ? TimeSpan.FromMinutes(45) : TimeSpan.FromMinutes(75);
    private readonly TimeSpan away = style == PlayStyle.Newcomer ? TimeSpan.FromHours(8) : TimeSpan.FromHours(24 - 1.25);
    private TimeSpan played;
    private TimeSpan lastInBattle;
    private int sessions = 1;
    private DateTimeOffset start;
    private string lastGold = "";
    private bool wasPayingAway;
    private BigInteger earned;

    public int Seed => seed;

    public PlayStyle Style => style;

    /// <summary>Each level that was lost while a window was shown, and the window.</summary>
    public IReadOnlyList<(int Level, string Window)> LossesUnderWindows { get; private set; } = [];

    public IReadOnlyList<LevelResult> Levels => levels;

    public bool HasGivenUp => played - LastWin > Patience;

    public bool HasWon { get; private set; }

    public int TurretKinds { get; private set; }

    public int SkillsCast { get; private set; }

    public int CardSlots { get; private set; }

    /// <summary>A folder for the save after each won level and at the end, to look into with the play command.</summary>
    public DirectoryInfo? SaveFolder { get; init; }

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    private TimeSpan LastWin => levels.Count == 0 ? TimeSpan.Zero : levels[^1].Total;

    /// <summary>Plays until that level is won, the campaign is, or the bot gives up.</summary>
    /// <param name="won">Told of each level's result.</param>
    /// <exception cref="DriverException">The game logged an error, trapped the bot or let an amount overflow.</exception>
    public void Play(int lastLevel, Action<LevelResult>? won = null)
    {
        using var game = GameDriver.Start(new DriverOptions { Seed = seed });
        var bot = new Bot(game, style, upgrades, seed);
        start = game.Clock.GetUtcNow();
        game.AfterFrame = CountEarnings;
        bot.Progress.Won = (level, attempts) =>
        {
            levels.Add(Result(game, level, attempts));
            KeepSave($"level{level}");
            won?.Invoke(levels[^1]);
        };
        while (levels.Count < lastLevel && !bot.Progress.IsCampaignWon && !HasGivenUp)
        {
            TimeSpan before = game.Clock.Running;
            bot.Step();
            played += game.Clock.Running - before;
            if (UIManager.Instance.GetIsMainShow() && Pointers.HitAt(Canvas.Screen.Center) is null)
                LeaveIfItIsLate(game);
            else if (played - lastInBattle > LongestInWindows)
                throw new DriverException($"The bot cannot get past '{Pointers.HitAt(Canvas.Screen.Center)?.Path}'.");
        }

        KeepSave("end");
        (HasWon, SkillsCast) = (bot.Progress.IsCampaignWon, bot.Progress.SkillsCast.Count);
        LossesUnderWindows = bot.Progress.LossesUnderWindows;
        TurretKinds = Player.towerData.Filtration(TowerInfo.UnlockedFighterFilter).Count;
        CardSlots = Player.technologyShowData.Count(slot => slot.id != 0);
    }

    private void KeepSave(string moment)
    {
        if (SaveFolder is not null)
            File.WriteAllText(Path.Combine(SaveFolder.FullName, $"seed{seed}-{moment}.json"), Preferences.Store.ToJson());
    }

    private void LeaveIfItIsLate(GameDriver game)
    {
        lastInBattle = played;
        if (played < session * sessions)
            return;
        game.Restart(away);
        sessions++;
    }

    /// <summary>Adds up the gold that comes in while playing. What an absence pays is left out.</summary>
    private void CountEarnings()
    {
        bool isPayingAway = UIManager.Instance.GetIsShow(T_UIItem.UID.OFFLINE_VIEW);
        string gold = Player.goldCount;
        if (gold != lastGold)
        {
            BigInteger gain = BigInteger.Parse(gold) - (lastGold == "" ? 0 : BigInteger.Parse(lastGold));
            if (gain > 0 && !isPayingAway && !wasPayingAway)
                earned += gain;
            lastGold = gold;
        }
        wasPayingAway = isPayingAway;
    }

    private LevelResult Result(GameDriver game, int level, int attempts)
    {
        var gold = BigInteger.Parse(Player.goldCount);
        IReadOnlyList<TurretActor> turrets = MainGameMgr.instance.GetCellsMgr.getTurrest;
        if (gold < 0 || Player.diamondCount < 0 || Player.partsCount < 0 || Player.technologyDebrisCount < 0
            || Player.goodsData.list.Exists(goods => goods.count < 0)
            || turrets.Any(turret => turret.atkHurt is <= 0 or > int.MaxValue))
        {
            throw new DriverException($"An amount has overflowed or is negative after level {level}.");
        }
        int mergeLevel = turrets.Select(turret => turret.getNowLevel).DefaultIfEmpty().Max();
        int buildLevel = Player.towerData.buildLevel;
        TimeSpan time = played - LastWin;
        int day = (int)(game.Clock.GetUtcNow() - start).TotalDays + 1;
        double awayPay = Config.mapChapterNormal[level].IdleBasic * time.TotalMinutes;
        (BigInteger levelEarned, earned) = (earned, 0);
        return new(level, day, time, played, attempts, gold, mergeLevel, buildLevel, Strength.OfDefence(), levelEarned, awayPay);
    }
}
