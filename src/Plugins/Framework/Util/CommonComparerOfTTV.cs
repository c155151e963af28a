using System;
using System.Collections.Generic;

namespace Quv.Util;

/// <summary>
/// Orders items by a key: the key selector is called for x, then for y, and the keys are compared;
/// nothing is cached and no tie-break is added.
/// </summary>
public class CommonComparer<T, TV> : IComparer<T>
{
    private readonly Func<T, TV> _keySelector;
    private readonly IComparer<TV> _comparer;

    public CommonComparer(Func<T, TV> keySelector)
        : this(keySelector, Comparer<TV>.Default)
    {
    }

    public CommonComparer(Func<T, TV> keySelector, IComparer<TV> comparer)
    {
        _keySelector = keySelector;
        _comparer = comparer;
    }

    public int Compare(T? x, T? y) => _comparer.Compare(_keySelector(x!), _keySelector(y!));
}
