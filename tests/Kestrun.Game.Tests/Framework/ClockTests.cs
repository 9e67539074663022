/*
 * Checks the game's calendar and its duration texts against a clock moved by hand. Each test puts
 * a ManualClock into a Runtime and calls Synchronise with the current stamp before it asks
 * TimeTool anything about server time. The first test crosses a change of day in different zones;
 * the second compares fixed durations and dates with their results.
 */
namespace Kestrun.Game.Tests.Framework;

public sealed class ClockTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 8)]
    [InlineData(-5, 19)]
    public void TheDayChangesWhenUtcReadsTheZonesOffset(int offsetHours, int utcHour)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(offsetHours), null, null);
        // The clock starts 30 seconds before the change of day. An offset of -5 wraps to 19:00
        // UTC, as -5 + 24 = 19.
        var clock = new ManualClock(new DateTimeOffset(2025, 3, 12, utcHour, 0, 0, TimeSpan.Zero).AddSeconds(-30), zone);
        using var runtime = new Runtime(new RuntimeOptions { Clock = clock });
        int stamp = TimeTool.GetTimeStamp();
        TimeTool.Synchronise(stamp);
        Assert.Equal("00:00:30", TimeTool.GetOddTimeToNextDay());

        // Moving the device's date must not move the game's day, which runs on from the
        // synchronised stamp by elapsed time.
        clock.SetDate(clock.GetUtcNow().AddDays(3));
        clock.Advance(TimeSpan.FromSeconds(29.9));
        Assert.True(TimeTool.CheckIsInCurDay(stamp));
        clock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.False(TimeTool.CheckIsInCurDay(stamp));
        // A stamp from a later day counts as current too: two days on is past the day that has
        // just begun.
        Assert.True(TimeTool.CheckIsInCurDay(stamp + 2 * 86400));
    }

    [Fact]
    public void DurationsAndDatesAreWrittenAndCompared()
    {
        var clock = new ManualClock(new DateTimeOffset(2025, 3, 12, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        using var runtime = new Runtime(new RuntimeOptions { Clock = clock });
        int now = TimeTool.GetTimeStamp();
        TimeTool.Synchronise(now);

        // 90,061 seconds are 25 h 1 min 1 s. This text lets the hours run past 24, while
        // GetOddTimeByDay splits off a day.
        Assert.Equal("25:01:01", TimeTool.GetOddTimeByRest(90_061));
        Assert.Equal("00:00:-05", TimeTool.GetOddTimeByRest(-5));
        Assert.Equal("1:02:05", TimeTool.GetOddTimeByRestNew(3725));
        // The full hour of 3725 seconds is dropped here, not turned into 62 minutes.
        Assert.Equal("02:05", TimeTool.GetOddTimeMinuteByRest(3725));
        Assert.Equal("00:00:00", TimeTool.GetOddTime(now - 1));
        Assert.Equal("1天 01:01:01", TimeTool.GetOddTimeByDay(now + 90_061));
        Assert.Equal("1 小时前", TimeTool.GetOutTime(now - 90 * 60));
        Assert.True(TimeTool.CheckToDayIsInDays("0", ""));
        Assert.True(TimeTool.CheckToDayIsInDays("2025-03-12", "2025-03-13"));
        Assert.False(TimeTool.CheckToDayIsInDays("2025-03-12 12:00", "0"));
        // The gap is 61 minutes. Its minute part alone would be 1 and pass a limit of 2, so the
        // whole span has to be compared.
        Assert.False(TimeTool.DateCompareFromNow(TimeTool.ToDate(now - 3660), 2, TimeTool.TIMETYPE.MINUTES));
    }
}
