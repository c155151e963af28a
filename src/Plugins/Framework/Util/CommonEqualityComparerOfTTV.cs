using System;
using System.Collections.Generic;

namespace Quv.Util;

/// <summary>Equates items by a key: equal keys (by the key equality) make equal items with equal hashes.</summary>
public class CommonEqualityComparer<T, TV> : IEqualityComparer<T>
{
    private readonly Func<T, TV> _keySelector;
    private readonly IEqualityComparer<TV> _comparer;

    public CommonEqualityComparer(Func<T, TV> keySelector)
        : this(keySelector, EqualityComparer<TV>.Default)
    {
    }

    public CommonEqualityComparer(Func<T, TV> keySelector, IEqualityComparer<TV> comparer)
    {
        _keySelector = keySelector;
        _comparer = comparer;
    }

    public bool Equals(T? x, T? y) => _comparer.Equals(_keySelector(x!), _keySelector(y!));

    public int GetHashCode(T obj) => _comparer.GetHashCode(_keySelector(obj)!);
}
