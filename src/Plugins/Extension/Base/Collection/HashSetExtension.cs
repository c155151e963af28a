using System.Collections.Generic;

namespace Quv.Extension;

public static class HashSetExtension
{
    /// <summary>Adds every element in order; elements already in the set are ignored.</summary>
    public static void AddRange<T>(this HashSet<T> hashSet, IEnumerable<T> range)
    {
        foreach (T item in range)
        {
            hashSet.Add(item);
        }
    }
}
