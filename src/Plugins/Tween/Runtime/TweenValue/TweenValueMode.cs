namespace Quv.Glentra;

/// <summary>Where a start or end value comes from.</summary>
public enum TweenValueMode
{
    Value = 0,
    Current = 1,
    Random = 2,
    RandomEachLoop = 3,
    Func = 4,
}
