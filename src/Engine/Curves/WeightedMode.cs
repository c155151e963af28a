namespace Engine;

/// <summary>Which sides of a key use their weight; unweighted sides behave as a weight of 1/3.</summary>
public enum WeightedMode
{
    /// <summary>Neither side is weighted: plain Hermite tangents.</summary>
    None = 0,
    /// <summary>Only the in (left) side uses <see cref="Keyframe.InWeight"/>.</summary>
    In = 1,
    /// <summary>Only the out (right) side uses <see cref="Keyframe.OutWeight"/>.</summary>
    Out = 2,
    /// <summary>Both sides use their weights.</summary>
    Both = 3,
}
