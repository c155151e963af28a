using System;

namespace Quv.Frame;

public static class ConditionCompareUtil
{
    /// <summary>Values closer than this count as equal, so a sum of float steps can meet an exact threshold.</summary>
    public const float EqualTolerance = 1e-6f;

    /// <summary><paramref name="srcValue"/> compared with <paramref name="compareValue"/>; false for a compare type outside the enumeration.</summary>
    public static bool Compare(float srcValue, float compareValue, ConditionCompareType type) => type switch
    {
        ConditionCompareType.Greater => srcValue > compareValue,
        ConditionCompareType.GreaterEqual => srcValue >= compareValue,
        ConditionCompareType.Equal => Math.Abs(srcValue - compareValue) < EqualTolerance,
        ConditionCompareType.LessEqual => srcValue <= compareValue,
        ConditionCompareType.Less => srcValue < compareValue,
        _ => false,
    };
}
