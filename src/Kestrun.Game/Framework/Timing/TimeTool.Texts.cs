namespace Kestrun.Game.Framework;

public static partial class TimeTool
{
    /// <summary>Seconds as 01:02:05; the hours do not wrap.</summary>
    public static string GetOddTimeByRest(long time) => Clock(time / SecondsPerHour, time % SecondsPerHour / 60, time % 60);

    /// <summary>Seconds as 1:02:05.</summary>
    public static string GetOddTimeByRestNew(long time) => $"{time / SecondsPerHour:0}:{GetOddTimeMinuteByRest(time)}";

    /// <summary>Seconds as 02:05; whole hours are dropped.</summary>
    public static string GetOddTimeMinuteByRest(long time) => $"{time % SecondsPerHour / 60:00}:{time % 60:00}";

    public static string GetOddTimeToNextDay() => GetOddTimeByRest(GetOutTimeToNextDay());

    /// <summary>The time that the device's clock has left until a stamp.</summary>
    public static string GetOddTime(int stamp) => GetOddTimeByRest(GetRestTime(stamp));

    public static string GetOddTime(TimeSpan ts) => Clock(ts.Hours, ts.Minutes, ts.Seconds);

    public static string GetOddTime(DateTime dt) => GetOddTime(dt.TimeOfDay);

    public static string GetOddTimeByDay(int time)
    {
        long rest = GetRestTime(time);
        return $"{rest / SecondsPerDay}天 {GetOddTimeByRest(rest % SecondsPerDay)}";
    }

    /// <summary>Seconds as 01:02:05; whole days are dropped.</summary>
    public static string GetLastSecondsTime(int timeStamp) => GetOddTime(TimeSpan.FromSeconds(timeStamp));

    public static string GetStringTime(int times) => $"{times:00}";

    public static string GetStringTime(DateTime dt, int Long) => $"{dt.Month}月 {dt.Day}日  {GetOddTime(dt)}";

    public static string GetStringTimeDayHourMin(DateTime dt) => $"{dt.Day}天  {dt.Hour}小时  {dt.Minute}分  ";

    public static string GetSimpleNowData() => $"{GetServerTime():yyyyMMdd}";

    /// <summary>How long ago a stamp was, in its largest whole unit.</summary>
    public static string GetOutTime(int stamp) => DistanceTo(ToDate(stamp)) switch
    {
        { Days: > 0 } span => $"{span.Days}天前",
        { Hours: > 0 } span => $"{span.Hours} 小时前",
        var span => $"{span.Minutes} 分钟前",
    };

    /// <summary>The distance to a time in Unix milliseconds; whole days are dropped.</summary>
    public static string GetStringTimeDayHourMinTime(long stamp) => GetOddTime(DistanceTo(GetDateTimeFromStr(stamp)));

    /// <summary>The distance to a time in Unix milliseconds, in milliseconds; whole minutes are dropped.</summary>
    public static long GetLastRunTime(long time) => (long)DistanceTo(GetDateTimeFromStr(time)).TotalMilliseconds % 60_000;

    public static string GetLastTime(DateTime dt, int checktime) =>
        GetOddTimeMinuteByRest((long)DistanceTo(dt.AddSeconds(checktime)).TotalSeconds);

    public static string GetAddTime(DateTime dt) =>
        GetOddTimeMinuteByRest((long)(GetServerTime().AddSeconds(1) - dt).Duration().TotalSeconds);

    private static TimeSpan DistanceTo(DateTime date) => (GetServerTime() - date).Duration();

    private static string Clock(long hours, long minutes, long seconds) => $"{hours:00}:{minutes:00}:{seconds:00}";
}
