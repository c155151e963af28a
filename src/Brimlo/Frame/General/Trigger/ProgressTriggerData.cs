using System;

namespace Quv.Frame;

/// <summary>One threshold of a <see cref="ProgressTrigger"/>: fires once when the progress compares true with <see cref="Progress"/>, until <see cref="Init"/> arms it again.</summary>
[Serializable]
public class ProgressTriggerData
{
    public float Progress;

    public ConditionCompareType Compare;

    public TriggerCallback Callback = new();

    /// <summary>Whether the entry may still fire.</summary>
    public bool Active;

    /// <summary>Arms the entry.</summary>
    public void Init() => Active = true;

    /// <summary>Fires the entry when armed, disarming it first (so a callback that arms it again is not undone).</summary>
    public void Invoke()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        Callback.Invoke();
    }
}
