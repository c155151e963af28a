using System;
using System.Collections.Generic;

namespace Quv.Extension;

/// <summary>Base of the typed key-getter comparers: compares two elements through <see cref="Comparison"/>.</summary>
public abstract class CommonComparer<T> : IComparer<T>
{
    protected CommonComparer()
    {
    }

    public Comparison<T> Comparison { get; protected set; } = null!;

    public abstract int Compare(T? x, T? y);
}
