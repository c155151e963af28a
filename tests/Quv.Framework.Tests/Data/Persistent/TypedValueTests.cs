/*
 * Covers the typed wrappers such as sInt, sFloat, sDecimal and sDateTime where they stand in for
 * plain values: operators, equality, text, IConvertible and dates. Binary operators read the
 * wrapped value and return a plain result, whereas increment and decrement write to the store and
 * change the instance. Some results differ on purpose from those of the plain types, such as
 * integer division by zero, and the tests pin those next to the cases that follow the platform.
 * Culture and time zone are switched in scopes that restore them after the test.
 */
using System;
using System.Globalization;
using System.Linq;
using Quv.Data.Persistent;
using Quv.Framework.Tests.Data.Json;
using Quv.Security;

namespace Quv.Framework.Tests.Data.Persistent;

public class TypedValueTests : SaveTestBase
{
    [Fact]
    public void ArithmeticReadsButNeverWrites()
    {
        var level = new sInt("Level", 5);
        // Puts the entry into the store for the check further down. The callback is attached after
        // it, so this write is not counted.
        level.Value = 5;
        int writes = 0;
        level.OnChangeValue += _ => writes++;

        Assert.Equal(15, level * 3);
        Assert.Equal(4, level - 1);
        Assert.Equal(7, level + 2);
        Assert.Equal(2, level / 2);
        Assert.Equal(0, level / 0);
        Assert.Equal(0L, new sLong("L", 9) / 0);
        Assert.Equal(2.5f, new sFloat("F", 5f) / 2f);
        Assert.Equal("5", Stored("Level"));
        Assert.Equal(0, writes);
    }

    /// <summary>
    /// Truncation drops the fraction: -7 / 2 is -3.5 and gives -3, where rounding down would give
    /// -4. A zero divisor gives 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(-7L, 2L, -3L)]
    [InlineData(7L, -2L, -3L)]
    [InlineData(9L, -1L, -9L)]
    [InlineData(9L, 0L, 0L)]
    public void IntegerDivisionTruncatesTowardZeroInEveryWidth(long left, long right, long expected)
    {
        Assert.Equal((int)expected, new sInt("I", (int)left) / (int)right);
        Assert.Equal(expected, new sLong("L", left) / right);
    }

    [Fact]
    public void DividingTheMinimumByMinusOneWrapsInsteadOfOverflowing()
    {
        // The true quotient, 2147483648, is one more than an int can hold. Plain division can
        // throw here; the wrapper returns the minimum again.
        Assert.Equal(int.MinValue, new sInt("I", int.MinValue) / -1);
        Assert.Equal(long.MinValue, new sLong("L", long.MinValue) / -1L);
    }

    [Fact]
    public void DecimalArithmeticFailsAsThePlatformDoes()
    {
        var money = new sDecimal("Money", 1m);
        // Unlike int and long, decimal has no special case for zero, and its overflow is not
        // wrapped either.
        Assert.Throws<DivideByZeroException>(() => money / 0m);
        Assert.Throws<OverflowException>(() => new sDecimal("Big", decimal.MaxValue) + 1m);
    }

    [Fact]
    public void IncrementWritesAndReturnsTheSameObject()
    {
        var count = new sInt("LaunchCount", 0);
        sInt before = count;
        // The operator changes the object in place and returns it, so "before" sees both
        // increments and reads 2. Code that keeps an old reference does not keep the old value.
        count = ++count;
        count++;
        Assert.Same(before, count);
        Assert.Equal(2, before.Value);
        Assert.Equal("2", Stored("LaunchCount"));

        var top = new sInt("Top", int.MaxValue);
        // The sum wraps around to the minimum, even through a write to the store.
        top++;
        Assert.Equal(int.MinValue, top.Value);

        var f = new sFloat("Fl", 0.5f);
        f--;
        Assert.Equal(-0.5f, f.Value);
    }

    [Fact]
    public void EqualityAndTexts()
    {
        // The texts below use the current culture, so it is fixed to one with a decimal point.
        using var culture = new CultureScope("en-US");
        // Decimals compare by value and ignore the number of decimals, while their texts keep it,
        // as the next two lines show.
        Assert.True(new sDecimal("D1", 1.0m) == new sDecimal("D2", 1.00m));
        Assert.Equal("1.0", new sDecimal("D1", 1.0m).ToString());
        Assert.Equal("1.00", new sDecimal("D2", 1.00m).ToString());
        Assert.False(new sFloat("N1", float.NaN) == new sFloat("N2", float.NaN));
        Assert.True(new sString("S1", null!) == new sString("S2", null!));
        Assert.Equal("True", new sBool("B", true).ToString());
        Assert.Equal("12", new sInt("I", 12).ToString(CultureInfo.InvariantCulture));
        // An argument that cannot be converted makes Equals throw instead of returning false.
        Assert.Throws<InvalidCastException>(() => new sInt("I", 1).Equals("text"));
        // Against a cFloat a difference of about 0.0000005 is tolerated; against a plain float,
        // below, the comparison is exact.
        Assert.True(new sFloat("F", 0.1f).Equals((cFloat)0.1000005f));
        Assert.False(new sFloat("F", 0.1f).Equals(0.1000005f));
        Assert.True(new sBool("B", true).Equals((cBool)true));
    }

    [Fact]
    public void ConversionsFollowThePlatformsRules()
    {
        var big = new sInt("Big", 300);
        Assert.Equal(TypeCode.Int32, big.GetTypeCode());
        // 300 does not fit into a byte, whose maximum is 255.
        Assert.Throws<OverflowException>(() => big.ToByte(null));
        Assert.Equal(300L, big.ToType(typeof(long), null));
        Assert.Throws<InvalidCastException>(() => big.ToDateTime(null));
        Assert.Equal(TypeCode.DateTime, new sDateTime("T", DateTime.Now).GetTypeCode());
        Assert.Throws<InvalidCastException>(() => new sDateTime("T", DateTime.Now).ToInt64(null));
        Assert.Equal(12, new sString("S", "12").ToInt32(null));
    }

    [Fact]
    public void EveryBoolAndNumberKindConvertsByItsPlainTypesRules()
    {
        IConvertible[] kinds = { new sBool("B", true), new sInt("I", 3), new sLong("L", 3L), new sFloat("F", 3.5f), new sDecimal("D", 2.5m) };

        Assert.Equal(new[] { TypeCode.Boolean, TypeCode.Int32, TypeCode.Int64, TypeCode.Single, TypeCode.Decimal }, kinds.Select(k => k.GetTypeCode()));
        // Halves are rounded to the even neighbour: 3.5 gives 4 and 2.5 gives 2, and true gives 1.
        Assert.Equal(new[] { 1, 3, 3, 4, 2 }, kinds.Select(k => k.ToInt32(null)));
        Assert.All(kinds, k => Assert.Throws<InvalidCastException>(() => k.ToDateTime(null)));
        Assert.Throws<InvalidCastException>(() => kinds[0].ToChar(null));
        Assert.Throws<InvalidCastException>(() => kinds[3].ToChar(null));
        Assert.Equal('\u0003', kinds[1].ToChar(null));
        Assert.Equal(2.5, kinds[4].ToType(typeof(double), null));
    }

    [Fact]
    public void StoredFormsOfBoolAndEmptyText()
    {
        var music = new sBool("Setting_SettingBgm", false);
        music.Value = true;
        Assert.Equal("True", Stored("Setting_SettingBgm"));

        var name = new sString("Name", "nobody");
        // The empty text is stored, but reading it back counts as no entry, so the default
        // "nobody" returns.
        name.Value = string.Empty;
        Assert.Equal("nobody", name.Value);
    }

    [Fact]
    public void ADateRoundTripsToTheMillisecondAcrossADaylightSavingChange()
    {
        using var zone = new TimeZoneScope("Europe/Berlin");
        var stamp = new sDateTime("LastLaunchTime", DateTime.Now);
        // The added 4567 ticks are 0.4567 ms. They are lost in storage, and Equals still accepts
        // the full value, so it compares to the millisecond.
        var summer = new DateTime(2026, 7, 1, 12, 30, 15, 123, DateTimeKind.Local).AddTicks(4567);
        var winter = new DateTime(2026, 12, 24, 8, 0, 0, 999, DateTimeKind.Local);

        stamp.DateTimeValue = summer;
        Assert.Equal(summer.AddTicks(-4567), stamp.DateTimeValue);
        Assert.True(stamp.Equals(summer));
        // Berlin is two hours ahead of UTC in July and one in December, so using one fixed offset
        // for both dates would shift one of them by an hour.
        stamp.DateTimeValue = winter;
        Assert.Equal(winter, stamp.DateTimeValue);
        Assert.Equal("12/24/2026 08:00:00", stamp.ToString());
    }

    [Fact]
    public void SmallStampsReadAsSeconds()
    {
        using var zone = new TimeZoneScope("Asia/Tokyo");
        // A billion seconds after the 1970 epoch is 01:46:40 UTC on this day, and Tokyo adds nine
        // hours with no daylight saving.
        DateTime expected = new DateTime(2001, 9, 9, 1, 46, 40, DateTimeKind.Utc).AddHours(9);
        Assert.Equal(expected, sDateTime.TimeStamp2DateTime(1_000_000_000));
        // The same instant in milliseconds gives the same date, so the size of the number decides
        // the unit. A small number such as 5000 is taken as seconds.
        Assert.Equal(expected, sDateTime.TimeStamp2DateTime(1_000_000_000_000));
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0).AddSeconds(5_000), sDateTime.TimeStamp2DateTime(5_000));
        Assert.Equal(1_000_000_000_000, sDateTime.DateTime2TimeStamp13(expected, false));
    }

    /// <summary>Switches the process time zone through TZ for one test.</summary>
    private sealed class TimeZoneScope : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so this captures the old value
        /// before it is replaced. It may be null, and setting null on disposal removes the variable
        /// again.
        /// </summary>
        private readonly string? _previous = Environment.GetEnvironmentVariable("TZ");

        public TimeZoneScope(string zone)
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            // TimeZoneInfo caches the local zone, so without this call the new TZ value could go
            // unnoticed.
            TimeZoneInfo.ClearCachedData();
        }

        public void Dispose()
        {
            Environment.SetEnvironmentVariable("TZ", _previous);
            TimeZoneInfo.ClearCachedData();
        }
    }
}
