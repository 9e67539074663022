namespace Kestrun.Harness;

/// <summary>Looks at the game after every frame, for what no input may ever bring about.</summary>
internal sealed class Inspector
{
    /// <summary>How long a state may last that is only ever passed through.</summary>
    private const int GraceFrames = 12 * Time.FramesPerSecond;

    private const int LongestSilenceFrames = 4 * Time.FramesPerSecond;

    private readonly Dictionary<TurretActor, int> silentFrames = [];
    private readonly Dictionary<string, int> framesIn = [];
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
        return Restored() ?? Balances() ?? Pause() ?? Wave() ?? Board();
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

    private string? Board()
    {
        if (Battle.isBetweenMaps)
            return null;
        bool isInTheAir = !Mouse.IsHeld(MouseButton.Left) && UIManager.Instance.GetIsMainShow()
            && Battle.GetCellsMgr.getTurrest.Any(turret => turret.IsHeld);
        return Ledger.Audit() ?? IfLasting(isInTheAir, "A turret hangs in the air.") ?? Fire();
    }

    private string? Fire()
    {
        if (Battle.isGameStop || Time.Scale == 0)
            return null;
        foreach (TurretActor turret in Battle.GetMapTurret())
        {
            if (turret.IsHeld || turret.State == ActorStateType.ATTACK || turret.CheckMonster() is null)
                silentFrames.Remove(turret);
            else if ((silentFrames[turret] = silentFrames.GetValueOrDefault(turret) + 1) > LongestSilenceFrames)
                return $"The turret on slot {turret.getPosIndex} does not fire; it is {turret.State}.";
        }
        return null;
    }

    private string? IfLasting(bool holds, string fault) =>
        (framesIn[fault] = holds ? framesIn.GetValueOrDefault(fault) + 1 : 0) > GraceFrames ? fault : null;
}
