using System.Globalization;

namespace Kestrun.Game.Framework;

/// <summary>
/// The game clock and its calendar. The clock is a Unix time in seconds that runs on with real time from its last
/// synchronisation, so changing the device's clock during play does not move it.
/// </summary>
public static partial class TimeTool
{
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    private static readonly RuntimeLocal<(int Seconds, double RealTime, DateTime Date)> LastSync = new();

    public enum TIMETYPE
    {
        DAY = 1,
        HOURS = 2,
        MINUTES = 3,
        SECOND = 4,
        MILLSECONDS = 5,
    }

    /// <summary>The clock's value at the last synchronisation.</summary>
    public static int serverTime => LastSync.Value.Seconds;

    /// <summary><see cref="Time.RealNow"/> at the last synchronisation.</summary>
    public static double serverTimeBase => LastSync.Value.RealTime;

    /// <summary>The date of the last synchronisation.</summary>
    public static DateTime serverData => LastSync.Value.Date;

    /// <summary>
    /// What Unix times count from. The zone's offset is taken off rather than added, so a game day begins when UTC reads the
    /// offset (08:00 in a zone eight hours ahead). Stored stamps rely on that boundary.
    /// </summary>
    private static DateTime DateBase =>
        DateTime.UnixEpoch - Runtime.Current.Clock.LocalTimeZone.GetUtcOffset(new DateTime(1970, 1, 1));

    /// <summary>Sets the game clock, from now on.</summary>
    public static void Synchronise(int unixSeconds, DateTime? date = null) =>
        LastSync.Value = (unixSeconds, Time.RealNow, date ?? ToDate(unixSeconds));

    /// <summary>The device's clock in Unix seconds.</summary>
    public static int GetTimeStamp() => SecondsSinceEpoch(Runtime.Current.Clock.GetUtcNow().DateTime);

    /// <summary>The millisecond part of the device's clock.</summary>
    public static int GetMilliseconTime() => Runtime.Current.Clock.GetUtcNow().Millisecond;

    /// <summary>The game clock in Unix seconds.</summary>
    public static int GetServerTimeStamp() => serverTime + (int)(Time.RealNow - serverTimeBase);

    public static DateTime GetServerTime() => ToDate(GetServerTimeStamp());

    /// <summary>The game calendar's date of a time in Unix seconds.</summary>
    public static DateTime ToDate(long unixSeconds) => DateBase.AddSeconds(unixSeconds);

    /// <summary>The game calendar's date of a time in Unix milliseconds.</summary>
    public static DateTime GetDateTimeFromStr(long timeStamp) => DateBase.AddMilliseconds(timeStamp);

    /// <summary>The seconds that the device's clock has left until a stamp; never negative.</summary>
    public static long GetRestTime(long timeStamp) => Math.Max(0, timeStamp - GetTimeStamp());

    public static int GetNextDayTimeStamp() => (int)(GetServerTime().Date.AddDays(1) - DateBase).TotalSeconds;

    public static int GetOutTimeToNextDay() => GetNextDayTimeStamp() - GetServerTimeStamp();

    /// <summary>The whole days from the first date to the second; 1 for less than a day across midnight.</summary>
    public static int GetSubDays(DateTime dt1, DateTime dt2) =>
        (dt2 - dt1).Days is var days and not 0 ? days : dt1.Date == dt2.Date ? 0 : 1;

    /// <summary>Whether a stamp lies on the game clock's day, or ahead of the clock: a clock set back begins no new day.</summary>
    public static bool CheckIsInCurDay(long timestamp) =>
        timestamp > GetServerTimeStamp() || GetSubDays(ToDate(timestamp), GetServerTime()) <= 0;

    /// <summary>Whether the game clock lies between two date texts; an empty text or "0" is an open end.</summary>
    public static bool CheckToDayIsInDays(string? ds1, string? ds2)
    {
        int now = GetServerTimeStamp();
        return !(Bound(ds1) >= now || Bound(ds2) <= now);

        static double? Bound(string? text) => text is null or "" or "0"
            ? null
            : (DateTime.Parse(text, CultureInfo.InvariantCulture) - DateTime.UnixEpoch).TotalSeconds;
    }

    /// <summary>
    /// Whether the time since a date has reached a value: in total for days, by that part alone for other units.
    /// </summary>
    public static bool DateCompareFromNow(DateTime dt, double checkValue, TIMETYPE checkType)
    {
        TimeSpan span = GetServerTime() - dt;
        return dt == default || checkValue <= checkType switch
        {
            TIMETYPE.DAY => span.TotalDays,
            TIMETYPE.HOURS => span.Hours,
            TIMETYPE.MINUTES => span.Minutes,
            TIMETYPE.SECOND => span.Seconds,
            _ => span.Milliseconds,
        };
    }

    internal static int SecondsSinceEpoch(DateTime date) => (int)Math.Round((date - DateTime.UnixEpoch).TotalSeconds);
}
