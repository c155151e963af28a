using System;

namespace Quv.Frame;

/// <summary>A condition on a target of <typeparamref name="TTarget"/>: items ask it before a contact takes effect.</summary>
[Serializable]
public abstract class ConditionBase<TTarget> : ConditionBase
{
    /// <summary>Whether <paramref name="target"/> qualifies; a target may be none when the contact has none.</summary>
    public abstract bool CheckCondition(TTarget? target);
}
