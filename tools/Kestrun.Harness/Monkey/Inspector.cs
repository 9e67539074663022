namespace Kestrun.Harness;

/// <summary>Looks at the game after every frame, for what no input may ever bring about.</summary>
internal sealed partial class Inspector
{
    /// <summary>How long a state may last that is only ever passed through.</summary>
    private const int GraceFrames = 12 * Time.FramesPerSecond;

    private const int BriefFrames = 4 * Time.FramesPerSecond;

    private readonly Dictionary<(string Fault, object? Subject), int> framesIn = [];
    private string[]? holdings;

    public TurretLedger Ledger { get; } = new();

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    private static MainGameMgr Battle => MainGameMgr.instance;

    /// <summary>After the last level no wave follows.</summary>
    public static bool IsCampaignOver => Player.curLevel == Config.mapChapterNormal.itemData.Count && !Battle.isRunMonster;

    private static string Purse => $"{Player.goldCount} gold, {Player.diamondCount} diamonds, {Player.partsCount} parts, "
        + $"{Player.technologyDebrisCount} debris";

    /// <summary>The video and the announcement of a new slot are no windows of the manager's.</summary>
    private static bool Overlaid =>
        Time.Scale == 0 || UIManager.Instance.GetTipsLayer.GetInChildren<UnlockTurretView>() is { IsRunning: true };

    /// <returns>What is wrong, if anything is.</returns>
    public string? Inspect()
    {
        if (LoadingUI.IsCovering)
        {
            framesIn.Clear();
            return null;
        }
        return Restored() ?? Balances() ?? Pause() ?? Wave() ?? Strip() ?? Board() ?? Texts();
    }

    /// <summary>Call it before a restart, after which the player must own just the same.</summary>
    public void NoteHoldings() => holdings ??= Holdings();

    private static string[] Holdings() =>
    [
        $"level {Player.curLevel} of {Player.maxLevel}",
        Purse,
        .. Player.goodsData.list.Where(cards => cards.count > 0).Select(cards => $"{cards.count} of card {cards.id}"),
        .. Player.technologyBagData.Select(cards => $"{cards.count} of technology {cards.id}"),
        .. Player.technologyShowData.Select((slot, index) => $"technology {slot.id} in slot {index}"),
        .. Player.towerData.list.Select(kind => $"turret {kind.id} at {kind.level}, owned {kind.isActivate}, used {kind.isUse}"),
        .. Player.skilldata.list.Select(skill => $"skill {skill.id} at {skill.level} + {skill.exp}"),
    ];

    private string? Restored()
    {
        string[] lost = [.. holdings?.Except(Holdings()) ?? []];
        holdings = null;
        return lost.Length > 0 ? $"The restart has changed: {string.Join("; ", lost)}." : null;
    }

    private static string? Balances() =>
        Player.goldCount.StartsWith('-') || Player.diamondCount < 0 || Player.partsCount < 0 || Player.technologyDebrisCount < 0
        || Player.goodsData.list.Exists(cards => cards.count < 0) || Player.technologyBagData.Exists(cards => cards.count <= 0)
            ? $"A balance is negative: {Purse}, or some cards."
            : null;

    private string? Pause()
    {
        if (Time.Scale == 0)
            return CoreMgr.RewardVideo is { IsShowing: true } ? null : "Time stands still without a video.";

        // A skill pauses it too, for a few seconds.
        return IfLasting(Battle.isGameStop && UIManager.Instance.GetBlueNeedClose(), "The battle is left paused.");
    }

    private string? Wave()
    {
        List<Monster> monsters = Battle.GetMonster;
        if (monsters.Count > 0 && Battle.getCurrMapCfg.Map != Scenes.CurrentName)
            return $"Level {Player.curLevel} is fought on the map '{Scenes.CurrentName}'.";
        if (monsters.Count > (LevelstartCtrl.Instance.mainView is null ? Battle.getCurrMapCfg.MonsterId.Length : 0))
            return "A wave starts on top of another.";
        bool isBare = UIManager.Instance.GetIsMainShow() && !Overlaid;
        return IfLasting(isBare && monsters.Count == 0 && !IsCampaignOver, "No window is open, and no monster comes.")
            ?? IfLasting(isBare && WindowsQueue.Instance.Count > 0, "No window is open, and a pop-up still waits.");
    }

    /// <summary>The strip is the only way back to a boss that has won.</summary>
    private string? Strip()
    {
        List<LevelItem> markers = MainFightCtrl.Instance.mainView?.Owner.GetAllInChildren<LevelItem>(includeInactive: false) ?? [];
        bool isFighting = Battle.GetMonster.Count > 0;
        bool isCentred = markers.Exists(marker => marker.myLevel == Player.curLevel && Math.Abs(marker.Owner.LocalPosition.X) < 1);
        bool isBossDue = Player.maxLevel == Player.curLevel + 1 && Config.mapChapterNormal[Player.maxLevel].IsBoss == 1;
        bool isBossOffered = markers.Exists(marker => marker.Owner.Find("go_bossTips")!.ActiveSelf);
        return IfLasting(isFighting && !isCentred, "The strip does not show the level being played.", BriefFrames)
            ?? IfLasting(isFighting && isBossDue != isBossOffered, "The strip's way back to the boss is wrong.", BriefFrames);
    }

    private string? Board() =>
        Battle.isBetweenMaps ? null : Ledger.Audit() ?? Battle.GetCellsMgr.getTurrest.Select(Turret).FirstOrDefault(fault => fault is not null);

    private string? Turret(TurretActor turret)
    {
        SceneObject body = turret.Owner;
        bool isInHand = turret.IsHeld && (Mouse.IsHeld(MouseButton.Left) || MessageBoxCtrl.Instance.msgWindow is not null);
        bool isAtRest = !turret.IsHeld && !turret.isMoverNow && body.Layer == BattleLayer.Player && body.LocalScale == Vector3.One
            && Vector3.Distance(body.Position, turret.GetCurrPos) < 0.1f;
        bool isSilent = turret is { posType: PosType.Map, IsHeld: false, State: not ActorStateType.ATTACK }
            && !Battle.isGameStop && turret.CheckMonster() is not null;
        return IfLasting(!isInHand && !isAtRest && Time.Scale > 0, "A turret does not come to rest.", subject: turret)
            ?? IfLasting(isSilent && Time.Scale > 0, "A turret holds its fire.", BriefFrames, turret);
    }

    private static string? Texts() => Time.Frame % Time.FramesPerSecond != 0 ? null : Scenes.FindAll<Label>()
        .Find(label => label.IsRunning && Nonsense().IsMatch(label.Text) && label.Owner.GetInParent<RankChangeView>() is null) is { } wrong
        ? $"'{wrong.Owner.Path}' reads '{wrong.Text}'." : null;

    [System.Text.RegularExpressions.GeneratedRegex(@"NaN|∞|Infinity|\{\d\}(?!%)|(^|[\s:/>x+])-\d+(?![\d.]*%)|\d{4,}:|\.\d{4}")]
    private static partial System.Text.RegularExpressions.Regex Nonsense();

    private string? IfLasting(bool holds, string fault, int frames = GraceFrames, object? subject = null)
    {
        if (holds)
            return (framesIn[(fault, subject)] = framesIn.GetValueOrDefault((fault, subject)) + 1) > frames ? fault : null;
        framesIn.Remove((fault, subject));
        return null;
    }
}
