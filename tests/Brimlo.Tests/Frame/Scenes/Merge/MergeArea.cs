namespace Quv.Frame.Tests;

/// <summary>A cell of the merge board; it counts what happens on it for the tests.</summary>
public sealed class MergeArea : MergeableArea<MergeItem, MergeItemData>
{
    public int Drops { get; private set; }

    public int Merges { get; private set; }

    public int Hovers { get; private set; }

    protected override void OnEnter(DraggableItem item) => Hovers++;

    protected override void OnMove(DraggableItem item)
    {
    }

    protected override void OnExit(DraggableItem item)
    {
    }

    protected override void OnPickup(DraggableItem item)
    {
    }

    protected override void OnDrop(DraggableItem item) => Drops++;

    protected override void OnMerge(MergeItem srcItem, MergeItem dstItem, MergeItem mergedItem) => Merges++;
}
