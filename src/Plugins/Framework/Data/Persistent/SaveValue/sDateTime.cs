using System;
using System.Globalization;

namespace Quv.Data.Persistent;

/// <summary>
/// A persistent date and time, stored as a 64-bit millisecond count since 1970-01-01 00:00:00 UTC taken
/// in local time. Readers count a stored number below 10^10 as seconds, so older second stamps read too.
/// </summary>
/// <remarks>
/// The reference moment is converted with the zone offset of 1970 and the date with its own, so a local
/// date and time goes in and comes back unchanged on the same device and zone (the stored number is the
/// true universal count only when the two offsets agree). Stored numbers depend on that, so it stays.
/// </remarks>
public class sDateTime : SaveValue<long>, IConvertible
{
    private const long SecondsLimit = 10_000_000_000L;

    public sDateTime(string key, DateTime defaultValue)
        : base(key, DateTime2TimeStamp13(defaultValue, false))
    {
    }

    /// <summary>The stored moment in local time, to the millisecond.</summary>
    public DateTime DateTimeValue
    {
        get => TimeStamp2DateTime(Value);
        set => Value = DateTime2TimeStamp13(value, false);
    }

    public static implicit operator DateTime(sDateTime value) => value.DateTimeValue;

    public static bool operator ==(sDateTime left, sDateTime right) => left.Value == right.Value;

    public static bool operator !=(sDateTime left, sDateTime right) => !(left == right);

    public static DateTime TimeStamp2DateTime(long timeStamp)
    {
        DateTime origin = Origin();
        return timeStamp < SecondsLimit ? origin.AddSeconds(timeStamp) : origin.AddMilliseconds(timeStamp);
    }

    public static long DateTime2TimeStamp13(DateTime dt, bool isUtc)
    {
        if (isUtc)
        {
            dt = dt.ToUniversalTime();
        }

        // Clock values are subtracted whatever kind the date is marked as.
        return (long)new TimeSpan(dt.Ticks - Origin().Ticks).TotalMilliseconds;
    }

    public bool Equals(DateTime other) => Value == DateTime2TimeStamp13(other, false);

    public bool Equals(sDateTime other) => this == other;

    /// <summary>The argument taken as an sDateTime; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sDateTime)obj!;

    public override int GetHashCode() => DateTimeValue.GetHashCode();

    /// <summary>The invariant general form, "MM/dd/yyyy HH:mm:ss".</summary>
    public override string ToString() => DateTimeValue.ToString(CultureInfo.InvariantCulture);

    public TypeCode GetTypeCode() => TypeCode.DateTime;

    public bool ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(DateTimeValue);

    public char ToChar(IFormatProvider? provider) => Convert.ToChar(DateTimeValue);

    public sbyte ToSByte(IFormatProvider? provider) => Convert.ToSByte(DateTimeValue);

    public byte ToByte(IFormatProvider? provider) => Convert.ToByte(DateTimeValue);

    public short ToInt16(IFormatProvider? provider) => Convert.ToInt16(DateTimeValue);

    public ushort ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(DateTimeValue);

    public int ToInt32(IFormatProvider? provider) => Convert.ToInt32(DateTimeValue);

    public uint ToUInt32(IFormatProvider? provider) => Convert.ToUInt32(DateTimeValue);

    public long ToInt64(IFormatProvider? provider) => Convert.ToInt64(DateTimeValue);

    public ulong ToUInt64(IFormatProvider? provider) => Convert.ToUInt64(DateTimeValue);

    public float ToSingle(IFormatProvider? provider) => Convert.ToSingle(DateTimeValue);

    public double ToDouble(IFormatProvider? provider) => Convert.ToDouble(DateTimeValue);

    public decimal ToDecimal(IFormatProvider? provider) => Convert.ToDecimal(DateTimeValue);

    public DateTime ToDateTime(IFormatProvider? provider) => throw new InvalidCastException("Read DateTimeValue instead.");

    public string ToString(IFormatProvider? provider) => ToString();

    public object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(DateTimeValue, conversionType, provider);

    private static DateTime Origin() => TimeZoneInfo.ConvertTimeFromUtc(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Local);
}
