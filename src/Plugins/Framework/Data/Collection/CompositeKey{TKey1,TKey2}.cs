using System;
using System.Collections.Generic;

namespace Quv.Data;

/// <summary>
/// A two-part key. With <see cref="CheckSequence"/> the parts compare in order; without it the key
/// is an unordered pair, so (a, b) equals (b, a) when both parts are of one type. The hash (the parts'
/// hashes XOR-ed, symmetric) only picks the bucket: two keys are never equal merely because their
/// hashes coincide.
/// </summary>
public readonly struct CompositeKey<TKey1, TKey2> : IEquatable<CompositeKey<TKey1, TKey2>>
{
    public readonly bool CheckSequence;
    public readonly TKey1 Key1;
    public readonly TKey2 Key2;

    public CompositeKey(TKey1 key1, TKey2 key2)
        : this(false, key1, key2)
    {
    }

    public CompositeKey(bool checkSequence, TKey1 key1, TKey2 key2)
    {
        CheckSequence = checkSequence;
        Key1 = key1;
        Key2 = key2;
    }

    public static bool operator ==(CompositeKey<TKey1, TKey2> left, CompositeKey<TKey1, TKey2> right) => left.Equals(right);

    public static bool operator !=(CompositeKey<TKey1, TKey2> left, CompositeKey<TKey1, TKey2> right) => !left.Equals(right);

    public override int GetHashCode() => (Key1 is null ? 0 : Key1.GetHashCode()) ^ (Key2 is null ? 0 : Key2.GetHashCode());

    /// <summary>Decided by the flag of the key on which it is called.</summary>
    public bool Equals(CompositeKey<TKey1, TKey2> other)
    {
        bool inOrder = EqualityComparer<TKey1>.Default.Equals(Key1, other.Key1) && EqualityComparer<TKey2>.Default.Equals(Key2, other.Key2);
        if (inOrder || CheckSequence)
        {
            return inOrder;
        }

        return Equals(Key1, other.Key2) && Equals(Key2, other.Key1);
    }

    public override bool Equals(object? obj) => obj is CompositeKey<TKey1, TKey2> other && Equals(other);

    public override string ToString() => "(" + Key1 + ", " + Key2 + ")";
}
