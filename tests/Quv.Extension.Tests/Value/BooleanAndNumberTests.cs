/*
 * Pins what the extension methods on booleans, numbers, durations and characters return at their
 * edges. The checks call the extensions directly and compare results, thrown exception types or
 * counters. Local counters such as calls and reads show when a delegate or sequence really runs,
 * which the returned value alone could not show. The tests share no state, so they can run in any
 * order.
 */
using System;
using System.Collections.Generic;

namespace Quv.Extension.Tests.Value;

public class BooleanAndNumberTests
{
    [Fact]
    public void Combinators_call_the_predicate_only_when_undecided()
    {
        int calls = 0;
        Func<bool> yes = () => { calls++; return true; };
        Func<bool> no = () => { calls++; return false; };

        Assert.False(false.And(yes));
        Assert.True(true.Or(no));
        // The receiver settles both results above: false decides And and true decides Or, so
        // neither delegate may run. The next two calls are undecided and bring the count to 2.
        Assert.Equal(0, calls);
        Assert.True(true.And(yes));
        Assert.True(false.OrNot(no));
        Assert.Equal(2, calls);

        // A null predicate is accepted. The And forms then give false, even AndNot, while the Or
        // forms give back the receiver.
        Func<bool>? missing = null;
        Assert.False(true.And(missing));
        Assert.False(true.AndNot(missing));
        Assert.True(true.Or(missing));
        Assert.True(true.OrNot(missing));
        Assert.False(false.Or(missing));
        Assert.False(false.OrNot(missing));
        Assert.True(true.AndNot(false));
        Assert.True(false.OrNot(false));

        var seen = new List<object>();
        Assert.True(false.Or((int a, string b, double c) => { seen.AddRange(new object[] { a, b, c }); return true; }, 1, "t", 2.5));
        Assert.Equal(new object[] { 1, "t", 2.5 }, seen);
        Assert.Equal(("Yes", "No", 1), (true.ToYesNoString(), false.ToYesNoString(), true.ToBinaryNumber()));
    }

    [Fact]
    public void Integer_helpers()
    {
        // With crossed bounds the upper one wins: 5 is below 10 and above 3, and the result must
        // be 3.
        Assert.Equal(3, 5.Clamp(10, 3));
        Assert.Equal(0, (-7).Clamp(0, 1));
        Assert.Equal((1, 0), (5.Clamp01(), (-5).Clamp01()));
        // int.MinValue has no positive counterpart in 32 bits. Abs must return it unchanged, where
        // Math.Abs would throw.
        Assert.Equal(int.MinValue, int.MinValue.Abs());
        Assert.Equal(new[] { int.MinValue, 3 }, new List<int>(new[] { int.MinValue, -3 }.Abs()));
        Assert.True(5.IsInRange(5, 5));
        Assert.False(5.IsInRange(6, 4));
        // The third argument is the fallback: 3 lies outside 0 to 2, so -1 comes back.
        Assert.Equal(-1.0, 3.InRange(0, 2, -1));
        Assert.True((-3).IsOdd());
        Assert.True(0.IsEven());
        Assert.Equal(7, 7.GetArrayIndex());
        Assert.False(0.IsIndexInArray(new int[0]));

        var indices = new List<long>();
        // A count of zero never touches the action, so even null passes. The explicit int and long
        // parameter types below pick the two overloads.
        0.Times((Action)null!);
        3.Times((int i) => indices.Add(i));
        3.Times((long i) => indices.Add(i * 10));
        Assert.Equal(new long[] { 0, 1, 2, 0, 10, 20 }, indices);
    }

    [Theory]
    [InlineData(-5, 2)]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(5, 8)]
    [InlineData(1000, 1024)]
    [InlineData(1 << 30, 1 << 30)]
    public void ToPrime_gives_the_power_of_two_at_or_above(int value, int expected)
    {
        // Results never drop below 2, so -5 and 0 give 2. An exact power stays as it is, and 3
        // climbs to 4.
        Assert.Equal(expected, value.ToPrime());
        Assert.Equal(expected, ((long)value).ToPrime());
    }

    [Fact]
    public void ToPrime_refuses_values_no_power_of_two_reaches()
    {
        // The next power after 2^30 is 2^31, one more than int can hold; for long the same happens
        // past 2^62.
        Assert.Throws<ArgumentOutOfRangeException>(() => ((1 << 30) + 1).ToPrime());
        Assert.Throws<ArgumentOutOfRangeException>(() => ((1L << 62) + 1).ToPrime());
        Assert.Throws<ArgumentOutOfRangeException>(() => (1L + int.MaxValue).Times(() => { }));
    }

    [Fact]
    public void Float_clamps_pass_not_a_number_through()
    {
        // Comparisons with NaN are false, so a clamp built on them changes nothing, while a range
        // test fails and InRange yields its fallback.
        Assert.True(float.IsNaN(float.NaN.Clamp01()));
        Assert.True(float.IsNaN(float.NaN.Clamp(0, 1)));
        Assert.True(float.IsNaN(float.NaN.ClampMin0()));
        Assert.False(float.NaN.IsInRange(0, 1));
        Assert.Equal(-1.0, float.NaN.InRange(0, 1, -1));
        Assert.Equal(0f, (-0f).Abs());
        // Negative zero equals zero, so the equality above cannot see a leftover sign; this check
        // can.
        Assert.False(float.IsNegative((-0f).Abs()));
    }

    [Theory]
    [InlineData(2.5, 0, 2.0)]
    [InlineData(3.5, 0, 4.0)]
    [InlineData(-2.5, 0, -2.0)]
    [InlineData(0.125, 2, 0.12)]
    [InlineData(0.375, 2, 0.38)]
    [InlineData(1.005, 2, 1.0)]
    [InlineData(1e17 + 0.5, 2, 1e17)]
    public void Double_rounding_judges_ties_on_the_product(double value, int digits, double expected)
    {
        // The value is scaled first and ties go to even: 0.125 becomes 12.5, then 12, then 0.12.
        // 1.005 times 100 lands just under 100.5 in binary, so it gives 1.0.
        Assert.Equal(expected, value.RoundDecimalPoints(digits));
    }

    [Fact]
    public void Rounding_bounds_and_decimal_scale()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => 1.0.RoundDecimalPoints(16));
        Assert.Throws<ArgumentOutOfRangeException>(() => 1m.RoundDecimalPoints(29));
        // Rounding to more places than the value has adds no trailing zeros: 1.5 keeps scale 1.
        Assert.Equal(1, 1.5m.RoundDecimalPoints(3).Scale);
        Assert.Equal(1.24m, 1.245m.RoundDecimalPoints(2));
        Assert.Equal(1.26m, 1.2550001m.RoundDecimalPoints(2));
        Assert.Equal(2.5m, (-2.50m).Abs());
        Assert.Equal(2, (-2.50m).Abs().Scale);
        Assert.Equal(1.25f, 1.2549f.RoundToTwoDecimalPoints());
    }

    [Fact]
    public void Durations_round_halves_away_from_zero_to_whole_milliseconds()
    {
        Assert.Equal(2500, 2.5.ToSeconds().TotalMilliseconds);
        Assert.Equal(100, 0.1f.ToSeconds().TotalMilliseconds);
        Assert.Equal(2, 1.5.ToMilliseconds().TotalMilliseconds);
        Assert.Equal(-2, (-1.5).ToMilliseconds().TotalMilliseconds);
        // 0.0004 seconds is 0.4 milliseconds, which rounds to nothing.
        Assert.Equal(TimeSpan.Zero, 0.0004.ToSeconds());
        Assert.Equal(TimeSpan.FromDays(1.5), 1.5.ToDays());
        Assert.Throws<ArgumentException>(() => double.NaN.ToDays());
        Assert.Throws<OverflowException>(() => double.PositiveInfinity.ToHours());
    }

    [Fact]
    public void Abs_sequences_are_lazy_and_repeatable()
    {
        int reads = 0;
        IEnumerable<double> Source()
        {
            reads++;
            yield return -1.5;
            yield return 2;
        }

        IEnumerable<double> abs = Source().Abs();
        // An iterator body starts at the first MoveNext, so calling Abs alone must leave reads at
        // 0. The two lists below enumerate afresh and bring it to 2.
        Assert.Equal(0, reads);
        Assert.Equal(new[] { 1.5, 2.0 }, new List<double>(abs));
        Assert.Equal(new[] { 1.5, 2.0 }, new List<double>(abs));
        Assert.Equal(2, reads);
        Assert.Empty(new List<long>(new long[0].Abs()));
        IEnumerable<int> missing = ((IEnumerable<int>?)null)!.Abs();
        // Being lazy, Abs accepts the null source and fails only once enumeration begins.
        Assert.Throws<NullReferenceException>(() => missing.GetEnumerator().MoveNext());
    }

    [Fact]
    public void Characters()
    {
        Assert.True('\u00A0'.IsWhiteSpace());
        Assert.True('\u0663'.IsDigit());
        Assert.True('\uD83D'.IsSurrogate());
        Assert.False('\uD83D'.IsLetter());
        Assert.True('+'.IsSymbol());
        Assert.Equal('A', 'a'.ToUpper());
    }
}
