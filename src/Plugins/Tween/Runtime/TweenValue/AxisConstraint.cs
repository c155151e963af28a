using System;

namespace Quv.Glentra;

/// <summary>The axes a tweener changes; the bit of value 1 is unused.</summary>
[Flags]
public enum AxisConstraint
{
    None = 0,
    X = 2,
    Y = 4,
    Z = 8,
    W = 16,
    All = 30,
}
