/*
 * Gives drag tests a concrete DroppableArea whose public counters tell how often the base class
 * called its enter, exit, pickup and drop hooks; moves go uncounted.
 */
namespace Quv.Frame.Tests;

/// <summary>A plain drop cell that counts its hooks.</summary>
public sealed class DragCell : DroppableArea
{
    public int Enters;
    public int Exits;
    public int Drops;
    public int Pickups;

    protected override void OnEnter(DraggableItem item) => Enters++;

    protected override void OnMove(DraggableItem item)
    {
    }

    protected override void OnExit(DraggableItem item) => Exits++;

    protected override void OnPickup(DraggableItem item) => Pickups++;

    protected override void OnDrop(DraggableItem item) => Drops++;
}
