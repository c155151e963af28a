using System;
using System.IO;
using System.Runtime.Serialization;

namespace Quv.Extension.Tests.Value;

/// <summary>Damaged bytes cost no more memory than the elements really in them.</summary>
public class TaggedBinaryLimitTests
{
    private const int Claimed = 400_000;

    // An array of ints claiming more elements than five bytes each can fit, and a list of objects
    // whose claimed count fits the bytes but whose elements stop after ten.
    public static TheoryData<string, byte[]> Oversized => new()
    {
        { "int array", Build(writer => { writer.Write((byte)21); writer.Write((byte)7); writer.Write(Claimed); writer.Write(new byte[Claimed]); }) },
        { "object list", Build(writer => { writer.Write((byte)22); writer.Write((byte)18); writer.Write(Claimed); writer.Write(new byte[10]); writer.Write(Filled(Claimed, 0xFF)); }) },
    };

    private static byte[] Filled(int count, byte value)
    {
        byte[] bytes = new byte[count];
        Array.Fill(bytes, value);
        return bytes;
    }

    private static byte[] Build(Action<BinaryWriter> body)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory))
        {
            writer.Write((byte)'Q');
            writer.Write((byte)'B');
            writer.Write((byte)1);
            body(writer);
        }

        return memory.ToArray();
    }

    [Theory]
    [MemberData(nameof(Oversized))]
    public void AClaimedCountAllocatesNothingForElementsThatAreNotThere(string what, byte[] bytes)
    {
        _ = Assert.Throws<SerializationException>(() => bytes.ToType<object>());
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<SerializationException>(() => bytes.ToType<object>());

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < Claimed, what + ": " + allocated + " bytes allocated");
    }
}
