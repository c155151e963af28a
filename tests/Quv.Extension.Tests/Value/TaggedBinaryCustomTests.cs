/*
 * Checks that the tagged binary form respects types that implement ISerializable. Negated writes
 * its number through GetObjectData and gets it back through its private constructor, so its field
 * never appears in the bytes as stored.
 */
using System;
using System.Collections.Generic;
using System.Runtime.Serialization;

namespace Quv.Extension.Tests.Value;

/// <summary>Keeps its number in memory as the negation, but writes the plain number as its entry.</summary>
[Serializable]
public sealed class Negated : ISerializable
{
    private readonly int stored;

    public Negated(int value) => stored = -value;

    /// <summary>
    /// The reader needs this exact signature, and the entry name must match the one in
    /// GetObjectData.
    /// </summary>
    private Negated(SerializationInfo info, StreamingContext context) => stored = -info.GetInt32("Value");

    public int Value => -stored;

    public void GetObjectData(SerializationInfo info, StreamingContext context) => info.AddValue("Value", Value);
}

public class TaggedBinaryCustomTests
{
    [Fact]
    public void Types_that_write_their_own_entries_are_rebuilt_through_their_constructor()
    {
        var shared = new Negated(5);
        // Listing shared twice around a Node shows that the repeat is restored as the same object.
        var list = new List<object> { shared, new Node { Name = "after" }, shared };

        List<object> copy = TaggedBinary.Write(list).ToType<List<object>>();

        Assert.Equal(5, ((Negated)copy[0]).Value);
        Assert.Equal("after", ((Node)copy[1]).Name);
        Assert.Same(copy[0], copy[2]);
    }

    [Fact]
    public void The_entries_hold_the_plain_value()
    {
        byte[] bytes = TaggedBinary.Write(new Negated(1234567));
        // The sole entry ends the bytes; writing the raw field would give -1234567.
        Assert.Equal(1234567, BitConverter.ToInt32(bytes, bytes.Length - 4));
    }
}
