namespace Quv.Frame;

/// <summary>How a value is compared with a threshold (the value on the left).</summary>
public enum ConditionCompareType
{
    Greater = 0,
    GreaterEqual = 1,
    Equal = 2,
    LessEqual = 3,
    Less = 4,
}
