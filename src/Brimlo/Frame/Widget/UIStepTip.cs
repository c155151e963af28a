using System;
using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>
/// A row of step dots with one highlighted: <see cref="Init"/> sets how many dots show,
/// <see cref="Select"/> which one is lit (clamped to the dots shown).
/// </summary>
public class UIStepTip : UIBase<UIStepTip>
{
    public List<UIStepNode?> StepList = new();

    /// <summary>How many dots show.</summary>
    public int StepCount;

    /// <summary>The lit dot; −1 (none) only while no dot shows.</summary>
    public int SelectIndex;

    /// <summary>Shows <paramref name="stepCount"/> dots, or one per node for a negative count.</summary>
    public void Init(int stepCount)
    {
        StepCount = stepCount < 0 ? StepList.Count : stepCount;
    }

    /// <summary>Lights dot <paramref name="index"/>, clamped to the dots shown, and refreshes.</summary>
    public void Select(int index)
    {
        // With no dot shown there is nothing to light (and no range to clamp into).
        SelectIndex = StepCount <= 0 ? -1 : Math.Clamp(index, 0, StepCount - 1);
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        for (int i = 0; i < StepList.Count; i++)
        {
            if (StepList[i] is not { } node)
            {
                continue;
            }

            node.Step?.SetActive(i < StepCount);
            node.Select?.SetActive(i == SelectIndex);
        }
    }
}
