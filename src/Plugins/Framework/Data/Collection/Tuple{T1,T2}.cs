/*
 * Holds two reassignable items and compares them position by position.
 */
using System.Collections.Generic;

namespace Quv.Data;

/// <summary>A pair with value equality (two null items are equal).</summary>
public class Tuple<T1, T2>
{
    public T1 Item1;
    public T2 Item2;

    public Tuple(T1 item1, T2 item2)
    {
        Item1 = item1;
        Item2 = item2;
    }

    public override bool Equals(object? obj) =>
        obj is Tuple<T1, T2> other
        && EqualityComparer<T1>.Default.Equals(Item1, other.Item1)
        && EqualityComparer<T2>.Default.Equals(Item2, other.Item2);

    /// <summary>
    /// XOR ignores order, so (1, 2) and (2, 1) both hash to 3 yet differ; reassigning an item of a
    /// stored dictionary key can make lookups miss it.
    /// </summary>
    public override int GetHashCode() => (Item1 is null ? 0 : Item1.GetHashCode()) ^ (Item2 is null ? 0 : Item2.GetHashCode());
}
