using System;
using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while the condition returns false.</summary>
public sealed class WaitForCondition : CustomWait
{
    public WaitForCondition(Func<bool> condition)
    {
        Condition = condition;
    }

    public Func<bool> Condition { get; }

    public override bool KeepWaiting => !Condition();
}
