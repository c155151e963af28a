namespace Quv.Frame.Tests;

/// <summary>A plain draggable item that counts its hooks.</summary>
public sealed class DragItem : DraggableItem
{
    public int Begins;
    public int Ends;
    public int MouseDowns;

    protected override void OnMouseDown() => MouseDowns++;

    protected override void OnBeginDrag() => Begins++;

    protected override void OnDrag()
    {
    }

    protected override void OnEndDrag() => Ends++;
}
