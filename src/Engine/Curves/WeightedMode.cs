namespace Engine;

/// <summary>Which sides of a key use their weight; unweighted sides behave as a weight of 1/3.</summary>
public enum WeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = 3,
}
