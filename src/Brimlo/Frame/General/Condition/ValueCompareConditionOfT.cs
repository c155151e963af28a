using System;

namespace Quv.Frame;

/// <summary>A condition that compares a number read from the target with <see cref="Value"/> by <see cref="Compare"/>.</summary>
[Serializable]
public abstract class ValueCompareCondition<TTarget> : ConditionBase<TTarget>
{
    public ConditionCompareType Compare;

    public float Value;

    public override bool CheckCondition(TTarget? target) => CheckValue(GetCompareValue(target), Value, Compare);

    /// <summary>The target's number (the left side of the comparison).</summary>
    public abstract float GetCompareValue(TTarget? target);

    public virtual bool CheckValue(float srcValue, float compareValue, ConditionCompareType compareType) =>
        ConditionCompareUtil.Compare(srcValue, compareValue, compareType);
}
