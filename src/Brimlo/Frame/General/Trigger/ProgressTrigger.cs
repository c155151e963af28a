using System;
using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>
/// Fires its entries as a progress value crosses their thresholds; several may fire in one update, in
/// list order, and each fires once per arming.
/// </summary>
/// <remarks>
/// <see cref="CanTrigger"/> is false, so <see cref="CustomTrigger.Start"/> never starts it: the owner
/// sets <see cref="CustomTrigger.IsRunning"/> and arms the entries (<see cref="ProgressTriggerData.Init"/>) itself.
/// </remarks>
[Serializable]
public class ProgressTrigger : CustomTrigger
{
    public List<ProgressTriggerData> DataList = new();

    /// <summary>The current progress; code only.</summary>
    public Func<float>? ProgressGetter;

    public ProgressTrigger()
    {
    }

    public ProgressTrigger(Func<float>? progressGetter)
    {
        ProgressGetter = progressGetter;
    }

    public override bool CanTrigger => false;

    public void Init(Func<float>? progressGetter) => ProgressGetter = progressGetter;

    public override void Update(float deltaTime)
    {
        if (!IsRunning || ProgressGetter is null)
        {
            return;
        }

        float progress = ProgressGetter();
        foreach (ProgressTriggerData data in DataList)
        {
            if (data.Active && ConditionCompareUtil.Compare(progress, data.Progress, data.Compare))
            {
                data.Invoke();
            }
        }
    }
}
