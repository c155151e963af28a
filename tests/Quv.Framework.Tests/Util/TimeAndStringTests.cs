/*
 * Checks the clock functions of TimeUtil and the text helpers of StrUtil. The time tests replace
 * the static clock and zone through ClockAt, so results depend on fixed moments and a made-up
 * zone, not on the machine. Clock, zone and UTC switch are shared static state, so a test sets
 * them before it reads any time. The string tests need no setup and compare plain inputs with
 * outputs.
 */
using System;
using Engine.Hosting;
using Quv.Util;

namespace Quv.Framework.Tests.Util;

public sealed class TimeAndStringTests : EngineTestBase
{
    // A zone at UTC+0 in winter and UTC+1 in summer, every year: in January 1970 its offset was 0.
    private static readonly TimeZoneInfo SummerTimeZone = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Summer",
        TimeSpan.Zero,
        "Test summer time",
        "Test standard",
        "Test summer",
        new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 1, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 10, 5, DayOfWeek.Sunday)),
        });

    /// <summary>
    /// Freezes the clock: the delegate returns the same moment on each call, so several reads in
    /// one test agree.
    /// </summary>
    private static void ClockAt(DateTime utc, TimeZoneInfo zone)
    {
        TimeUtil.UtcClock = () => utc;
        TimeUtil.Zone = zone;
    }

    [Fact]
    public void LocalStamps_CountFromTheLocalEpoch_UtcStampsAreUnixTime()
    {
        var summer = new DateTime(2024, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        long unix = new DateTimeOffset(summer).ToUnixTimeSeconds();
        ClockAt(summer, SummerTimeZone);

        // The zone is an hour ahead now and was not in January 1970, so the local form runs an hour ahead.
        Assert.Equal(unix + 3600, TimeUtil.LocalTimeStamp);
        Assert.Equal(unix, TimeUtil.UtcTimeStamp);
        Assert.Equal(unix + 3600, TimeUtil.TimeStamp);
        Assert.Equal((unix + 3600) * 1000, TimeUtil.TimeStamp13);
        // Noon UTC read in the summer zone is 13. After the switch to UTC below the same moment
        // reads 12.
        Assert.Equal(13, TimeUtil.Hour);

        TimeUtil.UseUtcTime = true;
        Assert.Equal(unix, TimeUtil.TimeStamp);
        Assert.Equal(unix * 1000, TimeUtil.TimeStamp13);
        Assert.Equal(12, TimeUtil.Hour);
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), TimeUtil.StartTime);

        var winter = new DateTime(2024, 1, 15, 8, 30, 0, DateTimeKind.Utc);
        ClockAt(winter, SummerTimeZone);
        TimeUtil.UseUtcTime = false;
        // In January the zone has no offset, so the local form equals Unix time.
        Assert.Equal(new DateTimeOffset(winter).ToUnixTimeSeconds(), TimeUtil.TimeStamp);
    }

    [Fact]
    public void TimeStamp2DateTime_ReadsSecondsOrMilliseconds_AndInvertsTheLocalForm()
    {
        ClockAt(new DateTime(2023, 11, 14, 22, 13, 20, 500, DateTimeKind.Utc), SummerTimeZone);
        // The same moment given as 10-digit seconds and as 13-digit milliseconds must be told
        // apart by size alone.
        Assert.Equal(TimeUtil.TimeStamp2DateTime(1700000000), TimeUtil.TimeStamp2DateTime(1700000000000));
        DateTime now = TimeUtil.Now;
        // The clock stands half a second past a whole second and the stamp holds only seconds, so
        // the round trip loses the fraction.
        Assert.Equal(now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond)), TimeUtil.TimeStamp2DateTime(TimeUtil.LocalTimeStamp));
        Assert.Equal(1700000000500L, TimeUtil.DateTime2TimeStamp13(new DateTime(2023, 11, 14, 22, 13, 20, 500, DateTimeKind.Utc), true));

        // A reading of unspecified kind counts as local time in the UTC forms.
        var summerNoon = new DateTime(2024, 7, 1, 12, 0, 0, DateTimeKind.Unspecified);
        // Noon in the summer zone is 11:00 UTC.
        Assert.Equal(new DateTimeOffset(2024, 7, 1, 11, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), TimeUtil.DateTime2TimeStamp(summerNoon, true));
    }

    [Theory]
    [InlineData(12, 0, 0, 12, 86399)]
    [InlineData(11, 59, 0, 12, 59)]
    [InlineData(23, 0, 0, 30, 86399)] // hours above 23 behave as 23
    [InlineData(22, 0, 0, 30, 3599)]
    [InlineData(18, 0, 0, -1, 21599)] // below 0 behaves as midnight
    public void SecondsToNextHour_CountToTheNextTimeTheClockShowsIt(int hour, int minute, int second, int asked, long expected)
    {
        // The extra 500 ms show the rounding: from 11:59:00.5 to 12:00 are 59.5 s, reported as 59.
        // At 12:00:00.5 the hour 12 has already begun, so the count runs to the next day: 86399.
        ClockAt(new DateTime(2024, 3, 10, hour, minute, second, 500, DateTimeKind.Utc), TimeZoneInfo.Utc);
        Assert.Equal(expected, TimeUtil.GetSecondsToNextHour(asked));
        if (asked < 0)
        {
            // An hour below 0 means the coming midnight, so both functions must agree.
            Assert.Equal(expected, TimeUtil.GetSecondsToNextDay());
        }
    }

    [Fact]
    public void TheUtcSwitch_IsResetWithTheEngine()
    {
        TimeUtil.UseUtcTime = true;
        // The switch is static and would otherwise carry over into whatever runs next.
        Engine.EngineReset.ResetAll();
        Assert.False(TimeUtil.UseUtcTime);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("  \t", false)]
    [InlineData(" a ", true)]
    public void IsValid_NeedsMoreThanWhiteSpace(string? text, bool valid) => Assert.Equal(valid, StrUtil.IsValid(text));

    [Fact]
    public void StringHelpers_FollowTheirTables()
    {
        Assert.True(StrUtil.Equals(null, null));
        Assert.False(StrUtil.Equals(null, ""));
        Assert.False(StrUtil.Equals("a", "A"));
        Assert.Equal(new[] { 1, 2, 3 }, StrUtil.SplitToInt("1,2,3", ','));
        // An empty piece is not skipped or read as zero.
        Assert.Throws<FormatException>(() => StrUtil.SplitToInt("1,,3", ','));
        Assert.Equal(new[] { 1.5f, -2f }, StrUtil.SplitToFloat("1.5;-2", ';'));
        Assert.Throws<NullReferenceException>(() => StrUtil.SplitToInt(null!, ','));
        // A null element becomes empty text but keeps its separators, hence the two dashes in a
        // row.
        Assert.Equal("1-x--2.5", StrUtil.ArrayToString(new object?[] { 1, "x", null, 2.5 }, "-"));
        Assert.Equal(string.Empty, StrUtil.ArrayToString(Array.Empty<object>()));
    }

    [Fact]
    public void FullWidthAndBack()
    {
        string wide = StrUtil.ToSBC("A b");
        // Letters move up by 0xFEE0 (0x41 becomes 0xFF21), while the space has its own wide form,
        // U+3000.
        Assert.Equal("\uFF21\u3000\uFF42", wide);
        Assert.Equal("A b", StrUtil.ToDBC(wide));
        // The shift also covers control characters: 0 + 0xFEE0. The next check shows that é lies
        // outside the shifted range and stays as it is.
        Assert.Equal("\uFEE0", StrUtil.ToSBC("\0"));
        Assert.Equal("é", StrUtil.ToSBC("é"));
    }
}
