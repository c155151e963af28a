using System.Collections.Generic;

namespace Quv.Frame.Tests;

/// <summary>The merge board of the scene: its sixteen cells in row order are its slots.</summary>
public sealed class MergeBoard : Mergeable<MergeBoard, MergeItem, MergeArea, MergeItemData>
{
    public List<MergeArea> Slots = new();

    public int AutoMerges { get; private set; }

    public override IReadOnlyList<MergeArea> MergeSlotList => Slots;

    public override void AutoUpgradeMerge() => AutoMerges++;
}
