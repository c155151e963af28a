using System;

namespace Quv.Extension;

public static class DateTimeOffsetExtension
{
    /// <summary>Whether the date of the value's own clock reading (in its own offset) is today's local date.</summary>
    public static bool IsToday(this DateTimeOffset dateTimeOffset) => dateTimeOffset.DateTime.Date == DateTime.Today;

    /// <summary>The clock reading in <paramref name="localTimeZone"/> (local when null), of unspecified kind.</summary>
    public static DateTime ToLocalDateTime(this DateTimeOffset dateTimeOffset, TimeZoneInfo? localTimeZone = null) =>
        TimeZoneInfo.ConvertTime(dateTimeOffset, localTimeZone ?? TimeZoneInfo.Local).DateTime;
}
