using System;
using System.Collections;

namespace Quv.Extension;

/// <summary>Base of the untyped key-getter comparers: compares two object references through <see cref="Comparison"/>.</summary>
public abstract class CommonComparer : IComparer
{
    protected CommonComparer()
    {
    }

    public Comparison<object> Comparison { get; protected set; } = null!;

    public abstract int Compare(object? x, object? y);
}
