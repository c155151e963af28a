/*
 * Checks the date helpers against fixed dates, with cultures and time zones passed in where they
 * affect the result. Only the friendly-text test reads the current clock, because its wording
 * depends on the distance from today. Several cases pin results that the method names do not
 * suggest, such as IsTomorrow returning a date.
 */
using System;
using System.Globalization;

namespace Quv.Extension.Tests.Value;

public class DateTimeTests
{
    [Theory]
    [InlineData(1, 59, "evening")]
    [InlineData(2, 0, "morning")]
    [InlineData(11, 59, "morning")]
    [InlineData(12, 0, "afternoon")]
    [InlineData(17, 59, "afternoon")]
    [InlineData(18, 0, "evening")]
    public void Period_of_day(int hour, int minute, string expected)
    {
        // Morning runs from 2:00 up to noon and afternoon up to 18:00. Evening wraps past
        // midnight, so 1:59 still belongs to it.
        Assert.Equal(expected, new DateTime(2024, 1, 1, hour, minute, 0).GetPeriodOfDay());
    }

    [Fact]
    public void Week_of_year_follows_the_culture_rule()
    {
        // InvariantCulture is read-only, so the week rules are changed on a clone.
        var iso = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        iso.DateTimeFormat.CalendarWeekRule = CalendarWeekRule.FirstFourDayWeek;
        iso.DateTimeFormat.FirstDayOfWeek = DayOfWeek.Monday;

        Assert.Equal(1, new DateTime(2021, 1, 1).GetWeekOfYear(CultureInfo.InvariantCulture));
        Assert.Equal(1, new DateTime(2022, 1, 1).GetWeekOfYear(CultureInfo.InvariantCulture));
        // 1 January 2021 is a Friday. Its Monday-based week has four days in 2020 and three in
        // 2021, so under this rule it is week 53 of the old year.
        Assert.Equal(53, new DateTime(2021, 1, 1).GetWeekOfYear(iso));
        // The step back from Wednesday to Monday keeps the time of day.
        Assert.Equal(new DateTime(2024, 5, 13, 10, 30, 0), new DateTime(2024, 5, 15, 10, 30, 0).GetFirstDayOfWeek(iso));
        Assert.Equal(new DateTime(2024, 5, 13), new DateTime(2024, 5, 13).GetFirstDayOfWeek(iso));
        Assert.Equal(new DateTime(2024, 5, 19), new DateTime(2024, 5, 13).GetLastDayOfWeek(iso));
    }

    [Fact]
    public void Ages_days_and_stamps()
    {
        Assert.Equal(23, new DateTime(2000, 5, 20).CalculateAge(new DateTime(2024, 5, 19)));
        Assert.Equal(24, new DateTime(2000, 5, 20).CalculateAge(new DateTime(2024, 5, 20)));
        // Half days round to the even number: 1.5 days and 2.5 days both give 2.
        Assert.Equal(2, new DateTime(2024, 1, 1).GetDays(new DateTime(2024, 1, 2, 12, 0, 0)));
        Assert.Equal(2, new DateTime(2024, 1, 1).GetDays(new DateTime(2024, 1, 3, 12, 0, 0)));

        // 9000 ticks are 0.9 milliseconds, which the stamp must drop, not round up. The Kind is
        // ignored: Local and Utc give the same 1000.
        var justAfter = new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Local).AddTicks(9000);
        Assert.Equal(1000, justAfter.GetTimestamp());
        Assert.Equal(1000, DateTime.SpecifyKind(justAfter, DateTimeKind.Utc).GetTimestamp());
        Assert.Equal(-1000, new DateTime(1969, 12, 31, 23, 59, 59).GetTimestamp());

        var day = new DateTime(2024, 2, 10, 8, 0, 0);
        // The result is the receiver moved by one day with its time kept, not a yes or no.
        Assert.Equal(day.AddDays(1), day.IsTomorrow());
        Assert.Equal(day.AddDays(-1), day.IsYesterday());
    }

    [Fact]
    public void Month_boundaries_and_weekday_walks()
    {
        Assert.Equal(29, new DateTime(2024, 2, 10).GetDaysOfMonth());
        Assert.Equal(28, new DateTime(2023, 2, 10).GetDaysOfMonth());
        // The month after December 9999 is beyond what DateTime can hold, so the call throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => new DateTime(9999, 12, 5).GetDaysOfMonth());
        Assert.Equal(new DateTime(2024, 2, 1), new DateTime(2024, 2, 10, 5, 0, 0).GetFirstDayOfMonth());
        Assert.Equal(new DateTime(2024, 2, 5), new DateTime(2024, 2, 10).GetFirstDayOfMonth(DayOfWeek.Monday));
        Assert.Equal(new DateTime(2024, 2, 26), new DateTime(2024, 2, 10).GetLastDayOfMonth(DayOfWeek.Monday));
        Assert.Equal(new DateTime(2024, 2, 12), new DateTime(2024, 2, 10).GetNextWeekday(DayOfWeek.Monday));
        // 10 February 2024 is itself a Saturday, so the search for a previous Saturday may return
        // the starting day.
        Assert.Equal(new DateTime(2024, 2, 10), new DateTime(2024, 2, 10).GetPreviousWeekday(DayOfWeek.Saturday));
        Assert.True(new DateTime(2024, 2, 10).IsWeekend());
    }

    [Theory]
    [InlineData(2024, 3, 31, 0, true)]
    [InlineData(2024, 3, 31, 9, false)]
    [InlineData(2025, 4, 20, 0, true)]
    [InlineData(2025, 4, 21, 0, false)]
    public void Easter(int year, int month, int day, int hour, bool expected)
    {
        // Only midnight of Easter Sunday counts: the same date at 9:00 is expected to give false.
        Assert.Equal(expected, new DateTime(year, month, day, hour, 0, 0).IsEaster());
    }

    [Fact]
    public void Friendly_text_and_offsets()
    {
        CultureInfo english = CultureInfo.GetCultureInfo("en-US");
        // Three days ahead falls in the span that is described by weekday name.
        DateTime ahead = DateTime.Today.AddDays(3).AddHours(15);

        Assert.StartsWith(ahead.ToString("dddd", english) + " at ", ahead.ToFriendlyDateString(english));
        Assert.StartsWith("Today at ", DateTime.Now.ToFriendlyDateString(english));
        Assert.StartsWith("Yesterday at ", DateTime.Now.AddDays(-1).ToFriendlyDateString(english));
        Assert.StartsWith("January 05, 2000 at ", new DateTime(2000, 1, 5).ToFriendlyDateString(english));

        // A made-up zone with a fixed offset keeps the result independent of the machine's own
        // zone.
        TimeZoneInfo plusTwo = TimeZoneInfo.CreateCustomTimeZone("plus-two", TimeSpan.FromHours(2), "plus-two", "plus-two");
        DateTimeOffset utc = new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc).ToDateTimeOffset(plusTwo);
        // The clock time is read as local to the zone although its Kind is Utc: 12:00 minus two
        // hours gives 10:00.
        Assert.Equal(new DateTimeOffset(2024, 1, 1, 10, 0, 0, TimeSpan.Zero), utc);
        Assert.Equal(TimeSpan.Zero, utc.Offset);
        DateTime local = utc.ToLocalDateTime(plusTwo);
        Assert.Equal((new DateTime(2024, 1, 1, 12, 0, 0), DateTimeKind.Unspecified), (local, local.Kind));
    }
}
