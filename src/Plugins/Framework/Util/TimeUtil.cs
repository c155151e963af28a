using System;
using Engine;

namespace Quv.Util;

/// <summary>
/// Unix-style time stamps in seconds and milliseconds, conversions between stamps and dates, the parts
/// of the current date and the seconds to the next time an hour of the day comes round.
/// </summary>
/// <remarks>
/// The local forms count from the local epoch: the local clock reading at 1970-01-01 00:00 UTC, with
/// the zone's offset of that date. They therefore equal the Unix time only while the zone's offset now
/// equals its offset in January 1970; the UTC forms are the Unix time. <see cref="UseUtcTime"/> picks
/// which of the two <see cref="Now"/>, <see cref="StartTime"/>, <see cref="TimeStamp"/> and
/// <see cref="TimeStamp13"/> answer; an engine reset sets it back to false.
/// </remarks>
public static class TimeUtil
{
    public const long SecondsForOneYear = 31536000;
    public const long SecondsForOneDay = 86400;
    public const long SecondsForOneHour = 3600;
    public const long SecondsForOneMinute = 60;

    private const long MillisecondStampFrom = 10000000000;

    private static readonly DateTime UtcEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static TimeUtil() => EngineReset.Register(ResetForTests);

    /// <summary>Whether the current date and the stamps are taken in UTC instead of local time.</summary>
    public static bool UseUtcTime { get; set; }

    /// <summary>The current date and time in UTC or local time, as <see cref="UseUtcTime"/> says.</summary>
    public static DateTime Now => UseUtcTime ? UtcClock() : ToLocal(UtcClock());

    /// <summary>The UTC epoch, or the local epoch.</summary>
    public static DateTime StartTime => UseUtcTime ? UtcEpoch : LocalEpoch;

    public static long TimeStamp => UseUtcTime ? UtcTimeStamp : LocalTimeStamp;

    public static long LocalTimeStamp => DateTime2TimeStamp(ToLocal(UtcClock()), false);

    public static long UtcTimeStamp => DateTime2TimeStamp(ToLocal(UtcClock()), true);

    public static long TimeStamp13 => UseUtcTime ? UtcTimeStamp13 : LocalTimeStamp13;

    public static long LocalTimeStamp13 => DateTime2TimeStamp13(ToLocal(UtcClock()), false);

    public static long UtcTimeStamp13 => DateTime2TimeStamp13(ToLocal(UtcClock()), true);

    public static int Year => Now.Year;

    public static int Month => Now.Month;

    public static int Day => Now.Day;

    public static int Hour => Now.Hour;

    public static int Minute => Now.Minute;

    public static int Second => Now.Second;

    public static int Millisecond => Now.Millisecond;

    /// <summary>The current UTC time; tests replace it to read a fixed clock.</summary>
    internal static Func<DateTime> UtcClock { get; set; } = static () => DateTime.UtcNow;

    /// <summary>The zone of "local" time; tests replace it to run in a known zone.</summary>
    internal static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    private static DateTime LocalEpoch => ToLocal(UtcEpoch);

    /// <summary>
    /// Whole seconds from the epoch to <paramref name="dt"/>, truncated toward zero: with
    /// <paramref name="isUtc"/>, <paramref name="dt"/> is converted to UTC (a date of unspecified
    /// kind taken as local) and counted from the UTC epoch; otherwise its clock reading is counted
    /// from the local epoch.
    /// </summary>
    public static long DateTime2TimeStamp(DateTime dt, bool isUtc = false) => Since(dt, isUtc).Ticks / TimeSpan.TicksPerSecond;

    /// <summary><see cref="DateTime2TimeStamp"/> in whole milliseconds.</summary>
    public static long DateTime2TimeStamp13(DateTime dt, bool isUtc = false) => Since(dt, isUtc).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The local date of a stamp: seconds below 10000000000, milliseconds from there on.</summary>
    public static DateTime TimeStamp2DateTime(long timeStamp)
    {
        return timeStamp < MillisecondStampFrom ? LocalEpoch.AddSeconds(timeStamp) : LocalEpoch.AddMilliseconds(timeStamp);
    }

    /// <summary>
    /// Whole seconds until the clock next shows <paramref name="hour"/>:00:00 (the hour clamped to
    /// 0..23); an hour already reached today counts to tomorrow's.
    /// </summary>
    public static long GetSecondsToNextHour(int hour)
    {
        hour = Math.Clamp(hour, 0, 23);
        DateTime now = Now;
        if (now.Hour >= hour)
        {
            now = now.AddDays(1);
        }

        var target = new DateTime(now.Year, now.Month, now.Day, hour, 0, 0, now.Kind);
        return (long)(target - Now).TotalSeconds;
    }

    /// <summary>Whole seconds until the next midnight.</summary>
    public static long GetSecondsToNextDay() => GetSecondsToNextHour(0);

    internal static void ResetForTests()
    {
        UseUtcTime = false;
        UtcClock = static () => DateTime.UtcNow;
        Zone = TimeZoneInfo.Local;
    }

    private static TimeSpan Since(DateTime dt, bool isUtc)
    {
        if (!isUtc)
        {
            return dt - LocalEpoch;
        }

        return ToUtc(dt) - UtcEpoch;
    }

    private static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Zone);

    private static DateTime ToUtc(DateTime dt)
    {
        if (dt.Kind == DateTimeKind.Utc)
        {
            return dt;
        }

        // The offset of a clock reading that a change of clocks skipped is the zone's standard offset,
        // so every reading converts (the base library's conversion refuses such readings).
        DateTime reading = DateTime.SpecifyKind(dt, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(reading - Zone.GetUtcOffset(reading), DateTimeKind.Utc);
    }
}
