/*
 * Checks byte and byte-array helpers (search, text forms, bit edits, hashing) and the tagged
 * binary form that TaggedBinary.Write produces and ToType reads back. The small types declared
 * first are the payloads: Node can form cycles, Cell is a value type, and Unmarked lacks the
 * Serializable attribute. Valid graphs must survive a round trip, while foreign types and altered
 * bytes must end in a SerializationException.
 */
using System;
using System.Collections.Generic;
using System.Runtime.Serialization;
using System.Text;

namespace Quv.Extension.Tests.Value;

public enum Shade : byte
{
    Light = 1,
    Dark = 200,
}

[Serializable]
public class Node
{
    public string Name = string.Empty;
    public Node? Next;
    public List<int> Values = new();
    public Dictionary<string, Shade> Shades = new();
    public int[]? Grid;

    /// <summary>
    /// Left out of the written form. A copy gets 0 here, not 7, because reading does not run the
    /// field initializers.
    /// </summary>
    [NonSerialized]
    public int Cache = 7;
}

[Serializable]
public struct Cell
{
    public int X;
    public float Weight;
}

/// <summary>
/// Has no Serializable attribute, which is why Write must refuse it.
/// </summary>
public class Unmarked
{
    public int Value;
}

public class ByteExtensionTests
{
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 2, 3 }, new byte[] { 2, 3 }, 1)]
    [InlineData(new byte[] { 1, 2, 3 }, new byte[] { 3 }, 2)]
    [InlineData(new byte[] { 1, 2, 3 }, new byte[0], 0)]
    [InlineData(new byte[] { 1, 2 }, new byte[] { 2, 3 }, -1)]
    [InlineData(new byte[] { 1, 1, 2 }, new byte[] { 1, 2 }, 1)]
    public void IndexOf_finds_the_whole_run(byte[] bytes, byte[] other, int expected)
    {
        Assert.Equal(expected, bytes.IndexOf(other));
    }

    [Fact]
    public void IndexOf_names_the_missing_argument()
    {
        // With both arguments null the exception names other, so that check has to come first.
        Assert.Equal("other", Assert.Throws<ArgumentNullException>(() => ByteExtension.IndexOf(null!, null!)).ParamName);
        Assert.Equal("bytes", Assert.Throws<ArgumentNullException>(() => ByteExtension.IndexOf(null!, new byte[0])).ParamName);
    }

    [Fact]
    public void Texts_reads_and_bits()
    {
        Assert.Equal("0A", ((byte)10).ToHex());
        Assert.Equal("01 FF ", new byte[] { 1, 255 }.ToHexWithSpace());
        Assert.Equal("01AB", new byte[] { 1, 171 }.ToHex());
        Assert.Equal("01-AB", ByteExtension.ToString(new byte[] { 1, 171 }));
        Assert.Equal("AQI=", new byte[] { 1, 2 }.ToBase64String());
        Assert.Equal(1, new byte[] { 1, 0, 0, 0 }.ToInt());
        // Reading starts at index 1 and takes the low byte first, so the leading 9 is skipped and
        // the result is 2.
        Assert.Equal(2L, new byte[] { 9, 2, 0, 0, 0, 0, 0, 0, 0 }.ToLong(1));
        Assert.True(new byte[] { 0, 3 }.ToBoolean(1));
        Assert.Throws<ArgumentException>(() => new byte[] { 1, 2 }.ToInt());

        Assert.Equal(247, ((byte)255).ClearBit(3));
        Assert.Equal(128, ((byte)0).SetBit(7));
        Assert.Equal(4, ((byte)5).ReverseBit(0));
        // Bit 8 lies outside a byte, so setting it is lost when the result is narrowed and 0
        // remains.
        Assert.Equal(0, ((byte)0).SetBit(8));
        // Shift counts on int wrap at 32: position 34 acts as 2, and bit 2 of the value 4 is set.
        Assert.True(((byte)4).GetBit(34));
        Assert.False(((byte)255).GetBit(9));
    }

    [Theory]
    [InlineData(null, "A9993E364706816ABA3E25717850C26C9CD0D89D")]
    [InlineData("", "A9993E364706816ABA3E25717850C26C9CD0D89D")]
    [InlineData("SHA1", "A9993E364706816ABA3E25717850C26C9CD0D89D")]
    [InlineData("md5", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("SHA256", "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD")]
    [InlineData("SHA-512", "DDAF35A193617ABACC417349AE20413112E6FA4E89A97EA20A9EEEE64B55D39A2192992A274FC1A836BA3C23A3FEEBBD454D4423643CE80E2A9AC94FA54CA49F")]
    public void Hash_by_name_with_a_SHA1_default(string? name, string expected)
    {
        // Null and empty names fall back to SHA1, and md5 shows that case is ignored. The expected
        // texts are the digests of abc.
        Assert.Equal(expected, ByteExtension.Hash(Encoding.ASCII.GetBytes("abc"), name)!.ToHex());
    }

    [Fact]
    public void Hash_of_an_unknown_name_is_null()
    {
        // A keyed algorithm's name is treated like an unknown one: the result is null, not an
        // exception.
        Assert.Null(new byte[1].Hash("HMACSHA1"));
        Assert.Null(new byte[1].Hash("nope"));
    }

    [Fact]
    public void Tagged_form_round_trips_graphs_with_cycles()
    {
        var first = new Node { Name = "a", Values = { 1, 2 }, Shades = { ["x"] = Shade.Dark }, Grid = new[] { 3, 4 }, Cache = 9 };
        var second = new Node { Name = "b", Next = first };
        // Closes the loop first, second, first. A writer that did not track objects it had already
        // met would never finish.
        first.Next = second;

        Node copy = TaggedBinary.Write(first).ToType<Node>();

        Assert.NotSame(first, copy);
        Assert.Equal(("a", "b"), (copy.Name, copy.Next!.Name));
        // Identity matters here, not equality: the cycle must lead back to the same copied object.
        Assert.Same(copy, copy.Next.Next);
        Assert.Equal(new[] { 1, 2 }, copy.Values);
        Assert.Equal(Shade.Dark, copy.Shades["x"]);
        Assert.Equal(new[] { 3, 4 }, copy.Grid);
        Assert.Equal(0, copy.Cache);

        var cells = new List<object?> { new Cell { X = 2, Weight = 0.5f }, "text", 1.5m, null, 'c', DateTime.MinValue };
        // The elements differ in type and include a null, so the type of each must travel with it.
        // Cell is a struct and compares by its field values.
        Assert.Equal(cells, TaggedBinary.Write(cells).ToType<List<object?>>());
        Assert.Null(TaggedBinary.Write(null).ToType<string>());
        Assert.Equal(42, TaggedBinary.Write(42).ToType<int>());
    }

    [Fact]
    public void Tagged_form_refuses_foreign_types_and_damaged_bytes()
    {
        Assert.Throws<SerializationException>(() => TaggedBinary.Write(new Unmarked()));
        Assert.Throws<SerializationException>(() => TaggedBinary.Write(new HashSet<int>()));
        Assert.Throws<SerializationException>(() => TaggedBinary.Write(new Uri("http://x")));
        Assert.Throws<SerializationException>(() => TaggedBinary.Write(5).ToType<string>());
        Assert.Throws<SerializationException>(() => new byte[] { 1, 2, 3, 4 }.ToType<object>());

        byte[] good = TaggedBinary.Write(new Node { Name = "n" });
        // Starting at 3 leaves the three header bytes whole, so the refusals come from a body that
        // ends early, at every possible length.
        for (int cut = 3; cut < good.Length; cut++)
        {
            byte[] damaged = good[..cut];
            Assert.Throws<SerializationException>(() => damaged.ToType<Node>());
        }

        // A type name of the base library written into the bytes is refused before anything is created.
        byte[] forged = Encoding.UTF8.GetBytes("QB\u0001");
        var stream = new System.IO.MemoryStream();
        var writer = new System.IO.BinaryWriter(stream);
        writer.Write(forged);
        writer.Write((byte)24);
        writer.Write("System.Private.CoreLib");
        writer.Write("System.IO.FileInfo");
        writer.Write(0);
        Assert.Throws<SerializationException>(() => stream.ToArray().ToType<object>());

        byte[] huge = TaggedBinary.Write(new int[0]);
        // The last four bytes of an empty array hold its element count. Filling them with 0x7F
        // claims 2139062143 elements that are not there.
        huge.AsSpan(huge.Length - 4).Fill(0x7F);
        Assert.Throws<SerializationException>(() => huge.ToType<int[]>());
    }
}
