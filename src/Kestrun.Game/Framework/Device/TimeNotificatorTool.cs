namespace Kestrun.Game.Framework;

/// <summary>The glue to the device's notifications and id.</summary>
public sealed class TimeNotificatorTool : Component
{
    public enum NotifyType
    {
        POWER = 1,
        RARE_BOX_1 = 2,
        RARE_BOX_2 = 3,
        Gold_Mine_1 = 4,
        Gold_Mine_2 = 5,
        Gold_Mine_3 = 6,
        Text_10 = 7,
        Text_60 = 8,
        Text_180 = 9,
        Text_360 = 10,
        Free_Chest = 11,
        Off_Line = 12,
    }

    /// <summary>Whether the device's plugin is present. The video and attribution services need it too.</summary>
    public bool HasPlugin { get; } = true;

    private static IDevicePlugin Plugin => Runtime.Current.Require<IDevicePlugin>();

    private IDevicePlugin? Notifier => HasPlugin && StartLogic.WorkMode != AppConst.WorkModeDef.Editor ? Plugin : null;

    /// <summary>An id made of the local date and time and a random number.</summary>
    public static string GetRandId()
    {
        DateTimeOffset now = Runtime.Current.Clock.GetLocalNow();
        return $"user_{now.Year}{now.Month}{now.Day}{now.Hour}{now.Minute}{now.Second}{now.Millisecond}"
            + MyUtil.GetRandom(1, 1000);
    }

    /// <inheritdoc cref="StartLogic.GetMacAddress"/>
    public static string GetMacAddress() => StartLogic.GetMacAddress();

    /// <summary>Schedules a notification <paramref name="time"/> seconds ahead.</summary>
    public void androidNotification(NotifyType type, int time, string title, string content) =>
        Notifier?.AndroidNotification((int)type, time, title, content);

    public void CloseAndroidReminder(NotifyType type) => Notifier?.CloseAndroidReminder((int)type);

    public void ClearNotifications() => Notifier?.ClearShowing();

    public string GetDeviceName() => HasPlugin ? Plugin.GetID() : GetRandId();
}
