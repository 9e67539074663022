namespace Kestrun.Game.State;

public sealed partial class PlayerSaveData
{
    public const int FreeChestPush = 1;
    public const int OfflinePush = 2;
    public const int SignInDays = 21;

    private const int SecondsPerHour = 3600;

    private readonly SavedJson<List<int>> signedDays = new(nameof(signinData), () => [], days => days.Count <= SignInDays);

    /// <summary>When the player was last seen in the game: the latest time that the game clock has shown.</summary>
    /// <remarks>A stamp below zero cannot have been written by the game, and counts as never.</remarks>
    public int gameTimeStamp { get => Math.Max(0, ReadInt()); set => WriteInt(value); }

    /// <summary>One entry for each day signed in the current cycle.</summary>
    public List<int> signinData { get => signedDays.Value; set => signedDays.Value = value; }

    public int signinTimeStamp { get => ReadInt(); set => WriteInt(value); }

    /// <summary>The game clock in Unix seconds, as in every stamp of this class. A stamp of 0 means never.</summary>
    private static int Now => TimeTool.GetServerTimeStamp();

    /// <summary>Records when the player was last seen, and sets the reminder to come back anew.</summary>
    /// <remarks>
    /// A clock set back leaves the stamp where it was, so that going back and forth in time pays for no absence twice.
    /// </remarks>
    public void AddGameTimeStamp(int time)
    {
        gameTimeStamp = Math.Max(gameTimeStamp, time);
        AddPush(OfflinePush);
    }

    /// <summary>Whether the player has been away long enough for offline earnings.</summary>
    public bool CheckOutGame() =>
        gameTimeStamp != 0
        && maxLevel >= Config.config.Int(T_config.NAME.min_offline_chapter)
        && Now - Config.config.Int(T_config.NAME.offline_time) * 60 >= gameTimeStamp;

    /// <summary>Schedules the notification <see cref="FreeChestPush"/> or <see cref="OfflinePush"/>.</summary>
    public void AddPush(int type)
    {
        TimeNotificatorTool notifier = CoreMgr.Notify;
        if (type == OfflinePush)
        {
            notifier.CloseAndroidReminder(TimeNotificatorTool.NotifyType.Off_Line);
            notifier.androidNotification(TimeNotificatorTool.NotifyType.Off_Line, 12 * SecondsPerHour,
                "Tinhock", "Tinhock is looking for you. A HUGE WAVE of enemies is approaching!");
        }
        else if (type == FreeChestPush)
        {
            notifier.androidNotification(TimeNotificatorTool.NotifyType.Free_Chest, 72 * SecondsPerHour,
                "Supreme Egg", "You got a Supreme Egg!Open it quickly and find out what surprises inside！");
        }
    }

    public bool CheckIsSignToday() => TimeTool.CheckIsInCurDay(signinTimeStamp);

    /// <summary>Signs in for today; after the last day of a cycle a new one begins.</summary>
    public void AddSign()
    {
        signinTimeStamp = Now;
        List<int> days = signinData;
        if (days.Count >= SignInDays)
            days.Clear();
        days.Add(1);
        signinData = days;
    }
}
