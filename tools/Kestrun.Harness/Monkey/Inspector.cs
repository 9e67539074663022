/*
 * Inspect runs its checks in a fixed order and returns the first fault as text, or null. Some
 * faults count at once; others are states that the game may pass through, and these go through
 * IfLasting, which counts frames in a shared dictionary. The counts stand for time only if Inspect
 * is called once per frame.
 */
namespace Kestrun.Harness;

/// <summary>Looks at the game after every frame, for what no input may ever bring about.</summary>
internal sealed partial class Inspector
{
    /// <summary>How long a state may last that the game only passes through.</summary>
    private const int GraceSeconds = 12;

    private const int ShortGraceSeconds = 4;

    /// <summary>
    /// Frames in a row that a fault has held; the subject gives each turret a count of its own.
    /// </summary>
    private readonly Dictionary<(string Fault, object? Subject), int> framesIn = [];

    public TurretLedger Ledger { get; } = new();

    /// <summary>After the last level no wave follows.</summary>
    public static bool IsCampaignOver => Player.curLevel == Config.mapChapterNormal.itemData.Count && !Battle.isRunMonster;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    private static MainGameMgr Battle => MainGameMgr.instance;

    /// <returns>What is wrong, if anything is.</returns>
    public string? Inspect()
    {
        if (LoadingUI.IsCovering)
        {
            // Time spent before a loading screen must not count towards a fault after it.
            framesIn.Clear();
            return null;
        }
        if (Time.Scale == 0)
            return CoreMgr.RewardVideo is { IsShowing: true } ? null : "Time stands still without a video.";
        // Restored comes first, to compare the holdings before play goes on. A fault ends the
        // chain, so the checks after it do not count that frame.
        return Restored() ?? Balances() ?? Wave() ?? Standstill() ?? Strip() ?? Board();
    }

    private static string? Wave()
    {
        int monsters = Battle.GetMonster.Count;
        if (monsters > 0 && Battle.getCurrMapCfg.Map != Scenes.CurrentName)
            return $"Level {Player.curLevel} is fought on the map '{Scenes.CurrentName}'.";
        // With ten monsters in the level's list, an eleventh is a fault. While the level-start
        // view exists, a single one is.
        return monsters > (LevelstartCtrl.Instance.mainView is null ? Battle.getCurrMapCfg.MonsterId.Length : 0)
            ? "A wave starts on top of another."
            : null;
    }

    private string? Standstill()
    {
        // The announcement of a new slot is no window of the manager's. What comes next waits for a hand that is held.
        UIManager windows = UIManager.Instance;
        bool isBare = windows.GetIsMainShow() && !Mouse.IsHeld(MouseButton.Left)
            && windows.GetTipsLayer.GetInChildren<UnlockTurretView>() is not { IsRunning: true };
        return IfLasting(Battle.isGameStop && windows.GetBlueNeedClose(), "The battle is left paused.")
            ?? IfLasting(isBare && Battle.GetMonster.Count == 0 && !IsCampaignOver, "No window is open, and no monster comes.")
            ?? IfLasting(isBare && WindowsQueue.Instance.Count > 0, "No window is open, and a pop-up still waits.");
    }

    /// <summary>The strip is the only way back to a boss that has won.</summary>
    private string? Strip()
    {
        List<LevelItem> markers = MainFightCtrl.Instance.mainView!.Owner.GetAllInChildren<LevelItem>(includeInactive: false);
        bool isFighting = Battle.GetMonster.Count > 0;
        bool isCentred = markers.Exists(item => item.myLevel == Player.curLevel && Math.Abs(item.Owner.LocalPosition.X) < 1);
        // On level 9 with level 10 reached, and 10 a boss level, some marker must show the boss
        // tip. In all other cases none may.
        bool isBossDue = Player.maxLevel == Player.curLevel + 1 && Config.mapChapterNormal[Player.maxLevel].IsBoss == 1;
        bool isBossOffered = markers.Exists(item => item.Owner.Find("go_bossTips")!.ActiveSelf);
        return IfLasting(isFighting && !isCentred, "The strip does not show the level being played.", ShortGraceSeconds)
            ?? IfLasting(isFighting && isBossDue != isBossOffered, "The strip's way to the boss is wrong.", ShortGraceSeconds);
    }

    private string? Board() => Battle.isBetweenMaps
        ? null
        : Ledger.Audit() ?? Battle.GetCellsMgr.getTurrest.Select(Turret).FirstOrDefault(fault => fault is not null);

    private string? Turret(TurretActor turret)
    {
        SceneObject body = turret.Owner;
        // A turret also counts as in hand after the button is up, as long as a message box is
        // open.
        bool isInHand = turret.IsHeld && (Mouse.IsHeld(MouseButton.Left) || MessageBoxCtrl.Instance.msgWindow is not null);
        bool isAtRest = !turret.IsHeld && !turret.isMoverNow && body.Layer == BattleLayer.Player && body.LocalScale == Vector3.One
            && Vector3.Distance(body.Position, turret.GetCurrPos) < 0.1f;
        // Only a turret on the map that has a monster to shoot at is expected to attack.
        bool isSilent = turret is { posType: PosType.Map, IsHeld: false, State: not ActorStateType.ATTACK }
            && !Battle.isGameStop && turret.CheckMonster() is not null;
        return IfLasting(!isInHand && !isAtRest, "A turret does not come to rest.", GraceSeconds, turret)
            ?? IfLasting(isSilent, "A turret holds its fire.", ShortGraceSeconds, turret);
    }

    /// <summary>
    /// A single frame without the state starts the count afresh. At 60 frames a second, a grace of
    /// 12 seconds lets 720 frames pass and reports the fault on the 721st, then on each further
    /// frame that it holds.
    /// </summary>
    private string? IfLasting(bool holds, string fault, int seconds = GraceSeconds, object? subject = null)
    {
        if (!holds)
        {
            framesIn.Remove((fault, subject));
            return null;
        }
        int frames = framesIn[(fault, subject)] = framesIn.GetValueOrDefault((fault, subject)) + 1;
        return frames > seconds * Time.FramesPerSecond ? fault : null;
    }
}
