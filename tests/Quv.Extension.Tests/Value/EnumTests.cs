/*
 * Checks enum helpers for combining flags, testing them, matching names and finding a value's
 * position. The nested enums supply the awkward cases: a combined member, values out of declared
 * order and one wider than 32 bits. ContainsFlag and ContainsFlagUnsafe read the same argument
 * differently, as a bit position and as a mask.
 */
using System;

namespace Quv.Extension.Tests.Value;

public class EnumTests
{
    [Flags]
    public enum Bits
    {
        None = 0,
        A = 1,
        B = 2,
        C = 4,
        Six = 6,
    }

    /// <summary>
    /// Values are listed by unsigned size, not as declared: 1, 5, then -1. That puts 5 at index 1
    /// and -1 at index 2.
    /// </summary>
    public enum Ordered
    {
        X = 5,
        Y = 1,
        Z = -1,
    }

    public enum Colour
    {
        None,
        Green,
        Blue,
        Red,
    }

    public enum Wide : long
    {
        Small = 1,
        Huge = 1L << 40,
    }

    [Fact]
    public void Flags_combine_and_clear_in_32_bits()
    {
        Assert.Equal(7, (int)Bits.A.SetFlags(Bits.B, Bits.C));
        Assert.Equal(Bits.B, ((Bits)7).ClearFlags(Bits.A, Bits.C));
        Assert.Equal(Bits.A, Bits.A.SetFlags());
        // 2^40 does not fit in 32 bits, so combining throws instead of losing the bit.
        Assert.Throws<OverflowException>(() => Wide.Huge.SetFlags(Wide.Small));
        Assert.True(Wide.Huge.ContainsFlagUnsafe(Wide.Huge));
    }

    [Fact]
    public void ContainsFlag_tests_a_bit_position_and_the_unsafe_form_a_mask()
    {
        Bits value = Bits.None.SetFlag(Bits.C);

        Assert.True(value.ContainsFlagUnsafe(Bits.C));
        // C is 4, so this asks for bit 4, worth 16, which the value 4 lacks. Likewise 33 wraps to
        // position 1, which is set in Six.
        Assert.False(value.ContainsFlag(Bits.C));
        Assert.True(Bits.Six.ContainsFlag(Bits.A));
        Assert.False(Bits.Six.ContainsFlag(Bits.None));
        Assert.True(Bits.Six.ContainsFlag(Bits.B));
        Assert.True(Bits.Six.ContainsFlag((Bits)33));
        // One shared bit is enough: 6 and 3 have only 2 in common.
        Assert.True(Bits.Six.ContainsFlagUnsafe((Bits)3));
        Assert.False(Bits.Six.ContainsFlagUnsafe(Bits.A));
    }

    [Theory]
    [InlineData("Red", Colour.Red, true)]
    [InlineData("red", Colour.None, false)]
    [InlineData(" Red", Colour.None, false)]
    [InlineData("3", Colour.None, false)]
    public void Names_match_exactly(string text, Colour expected, bool found)
    {
        Assert.Equal(expected, Colour.Blue.FromString(text));
        // Starts at a value no case expects, so a failed parse must be seen to overwrite it with
        // None.
        Colour parsed = Colour.Green;
        Assert.Equal(found, Colour.Blue.TryParse(text, out parsed));
        Assert.Equal(expected, parsed);
    }

    [Fact]
    public void Null_names_and_positions()
    {
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => Colour.Red.FromString(null!)).ParamName);
        Assert.Equal(1, Ordered.X.EnumIndex(5));
        Assert.Equal(2, Ordered.X.EnumIndex(-1));
        Assert.Equal(-1, Ordered.X.EnumIndex(7));
        // The value must be boxed as the enum's underlying int; a boxed byte cannot be unboxed as
        // one.
        Assert.Throws<InvalidCastException>(() => Ordered.X.EnumIndex((byte)5));
    }

    [Fact]
    public void HasFlags_needs_declared_members()
    {
        Assert.True((Bits.A | Bits.B | Bits.C).HasFlags(Bits.A, Bits.C));
        Assert.False(Bits.A.HasFlags(Bits.A, Bits.B));
        Assert.True(Bits.A.HasFlags());
        // Both bits are set, yet the combination 5 is not a declared member, so the answer is
        // false.
        Assert.False((Bits.A | Bits.C).HasFlags(Bits.A | Bits.C));
        var error = Assert.Throws<ArgumentException>(() => 5.HasFlags(1));
        Assert.StartsWith("variable must be an Enum", error.Message);
        Assert.Equal("value", error.ParamName);
    }
}
