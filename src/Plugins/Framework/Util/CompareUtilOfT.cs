/*
 * Callers name only T and the compiler infers the key type from the selector, which a constructor
 * call cannot do.
 */
using System;
using System.Collections.Generic;

namespace Quv.Util;

/// <summary>Makes ordering and equality comparers of <typeparamref name="T"/> from a key selector.</summary>
public static class CompareUtil<T>
{
    /// <summary>
    /// Uses the default key order, so a key type without IComparable fails at the first comparison,
    /// not here.
    /// </summary>
    public static CommonComparer<T, TV> CreateComparer<TV>(Func<T, TV> keySelector) => new(keySelector);

    public static CommonComparer<T, TV> CreateComparer<TV>(Func<T, TV> keySelector, IComparer<TV> comparer) => new(keySelector, comparer);

    public static CommonEqualityComparer<T, TV> CreateEqualityComparer<TV>(Func<T, TV> keySelector) => new(keySelector);

    /// <summary>
    /// Supplies both equality and hashing of keys, so keys it equates must hash alike.
    /// </summary>
    public static CommonEqualityComparer<T, TV> CreateEqualityComparer<TV>(Func<T, TV> keySelector, IEqualityComparer<TV> comparer) => new(keySelector, comparer);
}
