using System.Collections.Generic;

namespace Quv.Extension;

/// <summary>Emptiness tests and add-if-absent on collections with a count, a contains test and an add.</summary>
public static class ICollectionExtension
{
    public static bool IsNullOrEmpty<T>(this ICollection<T>? collection) => collection is null || collection.Count == 0;

    public static bool IsEmpty<T>(this ICollection<T> collection) => collection.Count == 0;

    /// <summary>
    /// Adds <paramref name="value"/> when absent. True means the value was ALREADY PRESENT (nothing
    /// added), the opposite of the list helper of the same name, which callers of this one rely on.
    /// </summary>
    public static bool AddUnique<T>(this ICollection<T> collection, T value)
    {
        if (collection.Contains(value))
        {
            return true;
        }

        collection.Add(value);
        return false;
    }

    /// <summary>The number of offered values that were already present when offered.</summary>
    public static int AddRangeUnique<T>(this ICollection<T> collection, IEnumerable<T> values)
    {
        int present = 0;
        foreach (T value in values)
        {
            if (AddUnique(collection, value))
            {
                present++;
            }
        }

        return present;
    }
}
