using System;
using System.Globalization;

namespace Quv.Extension;

/// <summary>
/// Calendar arithmetic on date-time values. Arithmetic and comparisons use the clock reading alone
/// and ignore the kind; adding days keeps the time of day.
/// </summary>
public static class DateTimeExtension
{
    public const int EveningEnds = 2;
    public const int MorningEnds = 12;
    public const int AfternoonEnds = 18;

    /// <summary>1970-01-01 00:00 of unspecified kind: stamps count from the local clock reading of that moment.</summary>
    public static readonly DateTime Date1970 = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The local offset from UTC in hours.</summary>
    public static double UtcOffset => (DateTime.Now - DateTime.UtcNow).TotalHours;

    public static int CalculateAge(this DateTime dateTime) => CalculateAge(dateTime, DateTime.Now);

    /// <summary>Whole years; a birthday of 29 February counts as reached on 1 March in common years.</summary>
    public static int CalculateAge(this DateTime dateTime, DateTime currentDateTime)
    {
        int years = currentDateTime.Year - dateTime.Year;
        if (currentDateTime.Month < dateTime.Month || (currentDateTime.Month == dateTime.Month && currentDateTime.Day < dateTime.Day))
        {
            years--;
        }

        return years;
    }

    /// <summary>Days between the two, rounded with halves to even.</summary>
    public static int GetDays(this DateTime dateTime, DateTime toDate) => Convert.ToInt32((toDate - dateTime).TotalDays);

    public static string GetPeriodOfDay(this DateTime dateTime)
    {
        int hour = dateTime.Hour;
        if (hour < EveningEnds)
        {
            return "evening";
        }

        if (hour < MorningEnds)
        {
            return "morning";
        }

        return hour < AfternoonEnds ? "afternoon" : "evening";
    }

    public static bool IsToday(this DateTime dateTime) => dateTime.Date == DateTime.Today;

    /// <summary>Not a test: the value one day later. Callers use it to step forward.</summary>
    public static DateTime IsTomorrow(this DateTime dateTime) => dateTime.AddDays(1);

    /// <summary>Not a test: the value one day earlier.</summary>
    public static DateTime IsYesterday(this DateTime dateTime) => dateTime.AddDays(-1);

    public static DateTime GetFirstDayOfWeek(this DateTime dateTime, CultureInfo? cultureInfo = null)
    {
        DayOfWeek first = (cultureInfo ?? CultureInfo.CurrentCulture).DateTimeFormat.FirstDayOfWeek;
        while (dateTime.DayOfWeek != first)
        {
            dateTime = dateTime.AddDays(-1);
        }

        return dateTime;
    }

    public static DateTime GetLastDayOfWeek(this DateTime dateTime, CultureInfo? cultureInfo = null) => GetFirstDayOfWeek(dateTime, cultureInfo).AddDays(6);

    public static DateTime GetNextWeekday(this DateTime dateTime, DayOfWeek weekday)
    {
        while (dateTime.DayOfWeek != weekday)
        {
            dateTime = dateTime.AddDays(1);
        }

        return dateTime;
    }

    public static DateTime GetPreviousWeekday(this DateTime dateTime, DayOfWeek weekday)
    {
        while (dateTime.DayOfWeek != weekday)
        {
            dateTime = dateTime.AddDays(-1);
        }

        return dateTime;
    }

    public static bool IsWeekend(this DateTime dateTime) => dateTime.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public static bool IsWorkDay(this DateTime dateTime) => !IsWeekend(dateTime);

    /// <summary>The week number under the culture's calendar, week rule and first day (the chapter rotation compares these).</summary>
    public static int GetWeekOfYear(this DateTime dateTime, CultureInfo? cultureInfo = null)
    {
        CultureInfo culture = cultureInfo ?? CultureInfo.CurrentCulture;
        DateTimeFormatInfo format = culture.DateTimeFormat;
        return culture.Calendar.GetWeekOfYear(dateTime, format.CalendarWeekRule, format.FirstDayOfWeek);
    }

    public static int GetDaysOfMonth(this DateTime dateTime) => GetFirstDayOfMonth(dateTime).AddMonths(1).AddDays(-1).Day;

    public static DateTime GetFirstDayOfMonth(this DateTime dateTime) => new DateTime(dateTime.Year, dateTime.Month, 1, 0, 0, 0, dateTime.Kind);

    public static DateTime GetFirstDayOfMonth(this DateTime dateTime, DayOfWeek dayOfWeek)
    {
        DateTime day = GetFirstDayOfMonth(dateTime);
        while (day.DayOfWeek != dayOfWeek)
        {
            day = day.AddDays(1);
        }

        return day;
    }

    public static DateTime GetLastDayOfMonth(this DateTime dateTime) => GetFirstDayOfMonth(dateTime).AddMonths(1).AddDays(-1);

    public static DateTime GetLastDayOfMonth(this DateTime dateTime, DayOfWeek dayOfWeek)
    {
        DateTime day = GetLastDayOfMonth(dateTime);
        while (day.DayOfWeek != dayOfWeek)
        {
            day = day.AddDays(-1);
        }

        return day;
    }

    /// <summary>
    /// Milliseconds from <see cref="Date1970"/>, truncated, with no zone conversion: a local value counts
    /// from local midnight of 1970-01-01. Stored stamps were made this way, so it stays.
    /// </summary>
    public static long GetTimestamp(this DateTime datetime) => (long)(datetime - Date1970).TotalMilliseconds;

    public static bool IsDateEqual(this DateTime dateTime, DateTime dateToCompare) => dateTime.Date == dateToCompare.Date;

    public static bool IsTimeEqual(this DateTime dateTime, DateTime timeToCompare) => dateTime.TimeOfDay == timeToCompare.TimeOfDay;

    public static bool IsBefore(this DateTime dateTime, DateTime other) => dateTime.Ticks < other.Ticks;

    public static bool IsAfter(this DateTime dateTime, DateTime other) => dateTime.Ticks > other.Ticks;

    /// <summary>The clock reading taken as a time of <paramref name="localTimeZone"/> (local when null), as UTC with offset zero.</summary>
    public static DateTimeOffset ToDateTimeOffset(this DateTime dateTime, TimeZoneInfo? localTimeZone = null)
    {
        TimeZoneInfo zone = localTimeZone ?? TimeZoneInfo.Local;
        DateTime reading = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        return new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(reading, zone), TimeSpan.Zero);
    }

    /// <summary>Whether the value is Easter Sunday of its year at 00:00:00 exactly.</summary>
    public static bool IsEaster(this DateTime dateTime)
    {
        int y = dateTime.Year;
        int a = y % 19;
        int b = y / 100;
        int c = y % 100;
        int d = b / 4;
        int e = b % 4;
        int f = (b + 8) / 25;
        int g = (b - f + 1) / 3;
        int h = ((19 * a) + b - d - g + 15) % 30;
        int i = c / 4;
        int k = c % 4;
        int l = (32 + (2 * e) + (2 * i) - h - k) % 7;
        int m = (a + (11 * h) + (22 * l)) / 451;
        int month = (h + l - (7 * m) + 114) / 31;
        int day = ((h + l - (7 * m) + 114) % 31) + 1;
        return dateTime.Ticks == new DateTime(y, month, day).Ticks;
    }

    /// <summary>"Today", "Yesterday", a weekday name within the last six days (and for any future date) or the long date, then " at " and the short time in lower case.</summary>
    public static string ToFriendlyDateString(this DateTime dateTime, CultureInfo? cultureInfo = null)
    {
        CultureInfo culture = cultureInfo ?? CultureInfo.CurrentCulture;
        DateTime today = DateTime.Today;
        DateTime date = dateTime.Date;
        string day;
        if (date == today)
        {
            day = "Today";
        }
        else if (date == today.AddDays(-1))
        {
            day = "Yesterday";
        }
        else if (date > today.AddDays(-6))
        {
            day = dateTime.ToString("dddd", culture);
        }
        else
        {
            day = dateTime.ToString("MMMM dd, yyyy", culture);
        }

        return day + " at " + dateTime.ToString("t", CultureInfo.CurrentCulture).ToLower(CultureInfo.CurrentCulture);
    }
}
