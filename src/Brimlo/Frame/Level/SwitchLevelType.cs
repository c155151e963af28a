namespace Quv.Frame;

/// <summary>Which level number a <see cref="UISwitchLevelBtn"/> shows.</summary>
public enum SwitchLevelType
{
    Previous = 0,
    Next = 1,
    Current = 2,
}
