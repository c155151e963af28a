/*
 * Pins down how the masked value structs (cInt, cFloat, cString, cVector3 and their kin) store,
 * compare, convert and serialize what they hold. Plain values go in through implicit conversions
 * and come back through Value, while RawWord looks under the struct at the word kept in memory.
 * The number kinds store the value XORed with the complement of the process-wide cGlobal.Key, so
 * expectations on stored words are computed from that key. Byte, file and JSON copies must carry
 * the plain value instead, because the masked word means nothing under another key.
 */
using System;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Quv.Data.Json;
using Quv.Extension;
using Quv.Framework.Tests.Data.Json;
using Quv.Security;

namespace Quv.Framework.Tests.Security;

public class MaskedValueTests
{
    [Fact]
    public void TheStoredWordNeverHoldsThePlainValue()
    {
        // The stored int is plain ^ ~key, which equals plain only when ~key is 0, that is for a
        // key of -1.
        for (int plain = -3; plain <= 3; plain++)
        {
            Assert.NotEqual(plain, RawWord<cInt, int>(plain));
        }

        Assert.NotEqual(BitConverter.SingleToInt32Bits(1.5f), RawWord<cFloat, int>(1.5f));
        Assert.NotEqual(BitConverter.DoubleToInt64Bits(2.5), RawWord<cDouble, long>(2.5));
        Assert.NotEqual(1m, RawWord<cDecimal, decimal>(1m));
        Assert.NotEqual((short)200, RawWord<cShort, short>((short)200));
        Assert.NotEqual((byte)200, RawWord<cByte, byte>((byte)200));
        Assert.NotEqual('A', RawWord<cChar, char>('A'));

        cString text = "gold 500";
        // A string is a reference, so RawWord cannot show its masked text; reflection reads the
        // private field instead.
        string stored = (string)typeof(cString).GetField("_value", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(text)!;
        Assert.DoesNotContain("gold", stored, StringComparison.Ordinal);
        Assert.Equal("gold 500", text.Value);
    }

    [Fact]
    public void NoDrawnKeyLeavesANarrowWidthUnmasked()
    {
        for (int i = 0; i < 20_000; i++)
        {
            // A key ending in 0xFF has a complement ending in 0x00, and a byte XORed with that is
            // stored unchanged: 200 ^ 0 is still 200. If low bytes were spread evenly, about 78 of
            // these 20,000 draws would hit that case, so a lost rejection in DrawKey would show.
            int key = cGlobal.DrawKey();
            Assert.NotEqual(0xFF, key & 0xFF);
        }

        // The key actually in use must meet the same rule as the freshly drawn ones.
        Assert.NotEqual(0, (byte)~cGlobal.Key);
    }

    [Fact]
    public void EveryWidthStoresItsValueXorNotTheKeyCutToThatWidth()
    {
        // All widths share one mask; the stored words must still be the ones each width always kept,
        // the 64-bit kinds sign-extending the key and the narrow ones cutting it.
        int key = cGlobal.Key;
        // With a key ending in 0x01 the mask byte is 0xFE, so 200 (0xC8) is stored as 0x36.
        Assert.Equal((byte)(200 ^ ~key), RawWord<cByte, byte>((byte)200));
        Assert.Equal((short)(-5 ^ ~key), RawWord<cShort, short>((short)-5));
        Assert.Equal((char)('A' ^ ~key), RawWord<cChar, char>('A'));
        Assert.Equal(-5 ^ ~key, RawWord<cInt, int>(-5));
        // The key is widened before it is complemented; being positive, it gives a mask whose
        // upper 32 bits are all ones.
        Assert.Equal(long.MinValue ^ ~(long)key, RawWord<cLong, long>(long.MinValue));
        Assert.Equal(BitConverter.SingleToInt32Bits(1.5f) ^ ~key, RawWord<cFloat, int>(1.5f));
        Assert.Equal(BitConverter.DoubleToInt64Bits(-2.5) ^ ~(long)key, RawWord<cDouble, long>(-2.5));
        // Only the first eight bytes of the decimal are read here. They are zero for 0m, so the
        // stored word is the mask itself.
        Assert.Equal(~(long)key, RawWord<cDecimal, long>(0m));
        Assert.Equal((byte)7, cByte.Decode(cByte.Encode(7)));
        Assert.Equal('z', cChar.Decode(cChar.Encode('z')));
        Assert.Equal(long.MaxValue, cLong.Decode(cLong.Encode(long.MaxValue)));
        Assert.Equal((short)-1, cShort.Decode(cShort.Encode(-1)));
    }

    [Fact]
    public void UnassignedValuesReadByTheirKindsRules()
    {
        // A default struct holds the word 0, which nobody encoded, so decoding yields 0 ^ ~key.
        // With a key of 5 an unassigned cInt reads -6, not 0.
        Assert.Equal(~cGlobal.Key, default(cInt).Value);
        Assert.Equal(~(long)cGlobal.Key, default(cLong).Value);
        // The decimal and bool kinds do read as zero and false when unassigned.
        Assert.Equal(0m, default(cDecimal).Value);
        Assert.False(default(cBool).Value);
        // Both sides have a Value of false, yet they are unequal: an unassigned cBool stays
        // distinguishable from an assigned false.
        Assert.False(default(cBool) == (cBool)false);
        Assert.True((cBool)false == (cBool)false);
        Assert.True((cBool)true == (cBool)true);
        // A key in this range has a negative complement, so the int mask can never be zero.
        Assert.InRange(cGlobal.Key, 1, int.MaxValue);
        Assert.Equal(16, cGlobal.KeyStr.Length);
    }

    [Fact]
    public void IntegerKindsWrapAndCompareByValue()
    {
        Assert.True((cInt)5 == (cInt)5);
        cInt top = int.MaxValue;
        // Arithmetic works on the plain value and wraps unchecked, so the step past int.MaxValue
        // lands on int.MinValue.
        top++;
        Assert.Equal(int.MinValue, (int)top);
        cShort small = (short)32767;
        small++;
        Assert.Equal((short)-32768, small.Value);
        cLong down = long.MinValue;
        down--;
        Assert.Equal(long.MaxValue, down.Value);
        Assert.Equal(5, cInt.Decode(cInt.Encode(5)));
        Assert.Equal(-1, ((cInt)3).CompareTo(4));
        // Follows the IComparable convention: every value sorts after null, and an argument of a
        // foreign type is an error.
        Assert.Equal(1, ((cInt)3).CompareTo(null));
        Assert.Throws<ArgumentException>(() => ((cInt)3).CompareTo("x"));
    }

    [Fact]
    public void FloatKindsCompareWithinTheirTolerance()
    {
        // A gap of about 5e-7 still counts as equal and one of 2e-6 does not, so the float
        // tolerance lies between them.
        Assert.True((cFloat)0.1f == (cFloat)0.1000005f);
        Assert.True((cFloat)0.1f != (cFloat)0.1000020f);
        Assert.True((cDouble)1.0 == (cDouble)1.000000005);
        // At a gap of 1e-8 both operators answer false, so != on cDouble is not the negation of
        // ==.
        Assert.False((cDouble)0.0 == (cDouble)1e-8);
        Assert.False((cDouble)0.0 != (cDouble)1e-8);
        Assert.True((cDecimal)1m == (cDecimal)1.0000005m);
        Assert.True((cDecimal)1m != (cDecimal)1.000002m);

        cFloat nan = float.NaN, otherNan = float.NaN;
        // NaN makes both operators false because no comparison with it holds, while Equals treats
        // two NaNs as the same, as float.Equals does.
        Assert.False(nan == otherNan);
        Assert.False(nan != otherNan);
        Assert.True(nan.Equals(float.NaN));
        // Equals is exact where == is tolerant: this is the same pair that == accepted above.
        Assert.False(((cFloat)0.1f).Equals(0.1000005f));

        cFloat f = 1.5f;
        f++;
        Assert.Equal(2.5f, f.Value);
        cDecimal d = 1.5m;
        d--;
        Assert.Equal(0.5m, d.Value);
    }

    [Fact]
    public void ConversionsAndTexts()
    {
        // German writes a decimal comma, which separates the two behaviours: ToString() stays
        // invariant, while ToString with a format follows the current culture.
        using var culture = new CultureScope("de-DE");
        Assert.Equal("1.5", ((cFloat)1.5f).ToString());
        Assert.Equal("1,5", ((cFloat)1.5f).ToString("0.0"));
        Assert.Equal("2.25", ((cDecimal)2.25m).ToString());
        Assert.Equal("1500", ((cInt)1500).ToString());
        Assert.Equal("True", ((cBool)true).ToString());
        Assert.Equal("x", ((cChar)'x').ToString());
        Assert.Throws<OverflowException>(() => ((cInt)300).ToByte(null));
        Assert.Throws<InvalidCastException>(() => ((cInt)1).ToDateTime(null));
        Assert.Throws<InvalidCastException>(() => ((cChar)'a').ToBoolean(null));
        // Bool and float report Int32 as well, so the type code cannot be used to tell the masked
        // kinds apart.
        Assert.Equal(TypeCode.Int32, ((cBool)true).GetTypeCode());
        Assert.Equal(TypeCode.Int32, ((cFloat)1f).GetTypeCode());
        Assert.Equal(1, ((cBool)true).ToInt32(null));
        Assert.Equal(7L, ((cInt)7).ToType(typeof(long), null));
    }

    [Fact]
    public void BinaryCopiesCarryThePlainValueIntoALaterRun()
    {
        Assert.Equal(200, ByteExtension.ToBytes((cInt)200).ToType<cInt>().Value);
        Assert.Equal((byte)200, ByteExtension.ToBytes((cByte)(byte)200).ToType<cByte>().Value);
        Assert.Equal((short)200, ByteExtension.ToBytes((cShort)(short)200).ToType<cShort>().Value);
        Assert.Equal((char)200, ByteExtension.ToBytes((cChar)(char)200).ToType<cChar>().Value);
        Assert.Equal("kept", ByteExtension.ToBytes((cString)"kept").ToType<cString>().Value);
        Assert.Equal(new Vector3(1, 2, 3), ByteExtension.ToBytes((cVector3)new Vector3(1, 2, 3)).ToType<cVector3>().Value);

        // The last four bytes are the plain int. Had the masked word been written, they would read
        // 200 ^ ~key and be lost once the key changed.
        byte[] bytes = ByteExtension.ToBytes((cInt)200);
        Assert.Equal(200, BitConverter.ToInt32(bytes, bytes.Length - 4));
    }

    [Fact]
    public void ArraysOfEveryScalarKind_ReadBackFromAFile_AndACutFileIsRefusedWhole()
    {
        // The random name keeps parallel or repeated runs from sharing a file.
        string file = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brimlo-masked-" + Guid.NewGuid().ToString("N"));
        try
        {
            var ints = new cInt[] { int.MinValue, -1, 0, 7, int.MaxValue };
            Quv.Util.SerializeUtil.SerializaBinary(file, ints);
            Assert.Equal(new[] { int.MinValue, -1, 0, 7, int.MaxValue }, Array.ConvertAll(Quv.Util.SerializeUtil.DeserializenBinary<cInt[]>(file)!, v => v.Value));

            Assert.Equal(new[] { 1.5f, -0f, float.MaxValue }, Array.ConvertAll(ByteExtension.ToBytes(new cFloat[] { 1.5f, -0f, float.MaxValue }).ToType<cFloat[]>(), v => v.Value));
            Assert.Equal(new[] { long.MinValue, 3L }, Array.ConvertAll(ByteExtension.ToBytes(new cLong[] { long.MinValue, 3L }).ToType<cLong[]>(), v => v.Value));
            Assert.Equal(new[] { double.MaxValue, 0.1 }, Array.ConvertAll(ByteExtension.ToBytes(new cDouble[] { double.MaxValue, 0.1 }).ToType<cDouble[]>(), v => v.Value));
            Assert.Equal(new[] { true, false }, Array.ConvertAll(ByteExtension.ToBytes(new cBool[] { true, false }).ToType<cBool[]>(), v => v.Value));
            Assert.Equal(new[] { 1.25m }, Array.ConvertAll(ByteExtension.ToBytes(new cDecimal[] { 1.25m }).ToType<cDecimal[]>(), v => v.Value));
            Assert.Equal(new[] { 'x' }, Array.ConvertAll(ByteExtension.ToBytes(new cChar[] { 'x' }).ToType<cChar[]>(), v => v.Value));
            Assert.Equal(new short[] { -3 }, Array.ConvertAll(ByteExtension.ToBytes(new cShort[] { -3 }).ToType<cShort[]>(), v => v.Value));
            Assert.Equal(new byte[] { 250 }, Array.ConvertAll(ByteExtension.ToBytes(new cByte[] { 250 }).ToType<cByte[]>(), v => v.Value));

            // Masked values among others, where each element names its own type.
            object?[] mixed = ByteExtension.ToBytes(new object?[] { (cInt)5, "text", (cFloat)2f, null }).ToType<object?[]>();
            // Unboxing demands the exact type, so the cast itself proves that the element came
            // back as a cInt and not as a plain int.
            Assert.Equal(5, ((cInt)mixed[0]!).Value);
            Assert.Equal("text", mixed[1]);
            Assert.Equal(2f, ((cFloat)mixed[2]!).Value);
            Assert.Null(mixed[3]);

            // Reuses the int array file written at the start. Cuts at 3, 10, 17 and so on fall at
            // varied places in it, and each must throw instead of yielding a shorter array.
            byte[] whole = System.IO.File.ReadAllBytes(file);
            for (int cut = 3; cut < whole.Length; cut += 7)
            {
                Assert.Throws<System.Runtime.Serialization.SerializationException>(() => whole.AsSpan(0, cut).ToArray().ToType<cInt[]>());
            }
        }
        finally
        {
            System.IO.File.Delete(file);
        }
    }

    [Fact]
    public void TheMapperSeesThePlainValue()
    {
        // The masked struct appears in JSON as an object with a Value member, in both directions.
        Assert.Equal("{\"Money\":{\"Value\":42}}", JsonUtil.ToJson(new Wallet { Money = 42 }));
        Assert.Equal(17, JsonUtil.ToObject<Wallet>("{\"Money\":{\"Value\":17}}")!.Money.Value);
    }

    [Fact]
    public void MaskedStrings()
    {
        cString empty = string.Empty;
        Assert.Equal(string.Empty, empty.Value);
        // Trailing NUL characters are dropped on the way back, so text that ends in them does not
        // survive a round trip.
        Assert.Equal("ab", ((cString)"ab\0\0").Value);
        Assert.True((cString)"same" == (cString)"same");
        Assert.True(((cString)"same").Equals("same"));
        Assert.Equal(12, ((cString)"12").ToInt32(null));
        Assert.Equal("abc", string.Concat((cString)"abc"));
        // A default cString holds no text at all, and reading it throws instead of giving null or
        // an empty string.
        Assert.ThrowsAny<ArgumentException>(() => default(cString).Value);
        Assert.ThrowsAny<ArgumentException>(() => (cString)(string)null!);
    }

    [Fact]
    public void CompositesCompareComponentWiseAndFormatInvariantly()
    {
        using var culture = new CultureScope("de-DE");
        cVector3 v = new Vector3(1, 2, 3);
        Assert.True(v == (cVector3)new Vector3(1, 2, 3.0000005f));
        Assert.True(v != (cVector3)new Vector3(1, 2, 4));
        Assert.False(v == (cVector3)new Vector3(1, 2, 4));
        // cVector3.Equals is tolerant like its operator, whereas cColor.Equals below is exact and
        // only its == forgives the 1e-7 in green.
        Assert.True(v.Equals(new Vector3(1, 2, 3.0000005f)));

        var red = new Color(1, 0, 0, 1);
        var nearlyRed = new Color(1, 1e-7f, 0, 1);
        Assert.False(((cColor)red).Equals(nearlyRed));
        Assert.True((cColor)red == (cColor)nearlyRed);

        Assert.Equal("(1.00, 2.50)", ((cVector2)new Vector2(1, 2.5f)).ToString());
        Assert.Equal("RGBA(1.000, 0.000, 0.000, 1.000)", ((cColor)red).ToString());
        Assert.Equal("(0.00000, 0.00000, 0.00000, 1.00000)", ((cQuaternion)new Quaternion(0, 0, 0, 1)).ToString());
        // Even with a format given, composites ignore the German culture, unlike cFloat.ToString
        // with a format.
        Assert.Equal("(1.0, 2.0, 3.0)", v.ToString("F1"));
    }

    [Fact]
    public void TypeMapsPairPlainAndMaskedTypes()
    {
        Assert.Equal(typeof(Vector3), typeof(cVector3).SourceType());
        Assert.Equal(typeof(cVector3), typeof(Vector3).AntiCheatType());
        Assert.Null(typeof(int).SourceType());
        Assert.Null(typeof(ushort).AntiCheatType());
        // Registering another masked type changes this count, so the number has to move with the
        // table.
        Assert.Equal(15, AntiCheatExtension.AntiCheatTypeDic.Count);
        Assert.True(typeof(cString).IsAntiCheatValue());

        Assert.Equal(7, ((cInt)((object)7).TryParseAntiCheatValue()!).Value);
        Assert.IsType<cString>(((object)"t").TryParseAntiCheatValue());
        // Boxed once and kept, so that Assert.Same can show the very same object coming back for a
        // type without a masked partner.
        object unmasked = (ushort)3;
        Assert.Same(unmasked, unmasked.TryParseAntiCheatValue());
        // With a target type given, text is parsed into it; text that is no number throws instead
        // of falling back to a default.
        Assert.Equal(12, ((cInt)((object)"12").TryParseAntiCheatValue(typeof(cInt))!).Value);
        Assert.Equal(5, ((object)5).TryParseAntiCheatValue(typeof(int)));
        Assert.Throws<FormatException>(() => ((object)"x").TryParseAntiCheatValue(typeof(cInt)));

        Assert.Equal(2.5f, ((object)(cFloat)2.5f).TryParseSourceValue());
        Assert.Equal(new Vector3(1, 2, 3), ((object)(cVector3)new Vector3(1, 2, 3)).TryParseSourceValue());
        // This is an encoded zero and reads 0, unlike default(cInt), which reads ~key.
        Assert.Equal(0, ((cInt)typeof(cInt).DefaultAntiCheatValue()!).Value);
        Assert.Equal(0f, typeof(cFloat).DefaultSourceValue());
        Assert.Null(typeof(int).DefaultAntiCheatValue());
        // string has no parameterless constructor from which a default could be created.
        Assert.Throws<MissingMethodException>(() => typeof(cString).DefaultSourceValue());
    }

    /// <summary>
    /// Reinterprets the leading bytes of the struct, which is a by-value copy, so the caller's
    /// value is untouched. Unsafe.As checks no sizes: TWord must not be larger than TMasked.
    /// Callers pass plain values, and the implicit conversion masks them on the way in.
    /// </summary>
    private static TWord RawWord<TMasked, TWord>(TMasked value)
        where TMasked : struct
        where TWord : struct => Unsafe.As<TMasked, TWord>(ref value);

    public class Wallet
    {
        public cInt Money;
    }
}
